/*
 * Supplies the small classes that binding tests hand to Lua. The Bind attributes choose which of
 * them enter the list that GetBindList returns, and NewState registers that list in a fresh
 * LuaState. Many bodies only return a word such as "dog" or "ints", so a test can tell from the
 * result which overload or override was called. Registered<T> and Puppy have no Bind attribute:
 * scripts meet them through Animal, as its base and as the object that NewPuppy returns.
 */
using System.Collections;
using System.Runtime.InteropServices;
using Mox.Binding;

namespace Mox.Tests;

/// <summary>A binding list of its own, with a member for each shape that the generator knows.</summary>
[Bind(typeof(Animal), Name = "Animal")]
[Bind(typeof(Dog), Name = "Dog")]
[Bind(typeof(Dog.Mood), Name = "Dog.Mood")]
[Bind(typeof(Dog.Tricks), Name = "Dog.Tricks")]
[Bind(typeof(Counter), Name = "Counter")]
[Bind(typeof(Lab), Name = "Lab")]
[RunsListeners(typeof(Animal), nameof(Animal.Shout))]
internal static partial class Specimens
{
    /// <summary>A state that has these classes and no others.</summary>
    public static LuaState NewState()
    {
        var state = new LuaState();
        state.Classes.Register(GetBindList());
        return state;
    }

    /// <summary>
    /// Animal passes itself as T, so Instance is one Animal for the whole process. Dog inherits the
    /// same property: Dog.Instance is that Animal, not a Dog.
    /// </summary>
    internal abstract class Registered<T> where T : new()
    {
        public static T Instance { get; } = new();

        public string Origin() => "registered";
    }

    internal class Animal : Registered<Animal>
    {
        public const int Legs = 4;

        public readonly int id = 7;
        public string? name;

        /// <summary>
        /// Only the setter is public. The hook is null until it is set, and Feed then does nothing;
        /// FeedWith replaces the hook instead of adding to it.
        /// </summary>
        public Action<int>? onFed { internal get; set; }
        public Func<int, int>? digest { get; set; }

        public event Action<string>? Called;

        public virtual string Speak() => "...";

        public string Greet(Animal? other) => "animal";

        public void Feed(int amount) => onFed?.Invoke(amount);

        public void Call(string word) => Called?.Invoke(word);

        /// <summary>Runs the listeners, and then fails.</summary>
        public void Shout(string word)
        {
            // The listeners run first, so their effects are already visible when the exception
            // reaches the caller.
            Called?.Invoke(word);
            throw new InvalidOperationException($"too hoarse to shout {word}");
        }

        /// <summary>Stores a function that it is given as a hook.</summary>
        public void FeedWith(Action<int> callback) => onFed = callback;
    }

    internal class Dog : Animal
    {
        public Dog()
        {
        }

        /// <summary>
        /// Without a second argument the mood is Glad, whereas the constructor without parameters
        /// leaves it at zero, which is Calm.
        /// </summary>
        public Dog(string name, Mood mood = Mood.Glad) => (this.name, this.mood) = (name, mood);

        public enum Mood : byte
        {
            Calm,
            Glad,
        }

        /// <summary>
        /// Sit and Roll together make 5. The value 2 belongs to no name.
        /// </summary>
        [Flags]
        public enum Tricks
        {
            None = 0,
            Sit = 1,
            Roll = 4,
        }

        public Mood mood { get; set; }

        public Tricks tricks { get; set; }

        public override string Speak() => "woof";

        /// <summary>
        /// Overloads the inherited Greet and does not override it: on a Dog, an argument typed Dog
        /// gives "dog" and one typed Animal gives "animal".
        /// </summary>
        public string Greet(Dog other) => "dog";
    }

    internal sealed class Puppy : Dog;

    internal struct Counter
    {
        public int count;

        /// <summary>
        /// Changes the struct in place, so a call on a copy leaves the count of the source as it
        /// was.
        /// </summary>
        public void Add() => count++;
    }

    internal static class Lab
    {
        /// <summary>
        /// Static, so a value put here outlives the LuaState that stored it until something
        /// overwrites it.
        /// </summary>
        public static object? kept;

        public static float Sum(float a, float b, float c) => a + b + c;

        public static string Pick(int value) => "int";

        public static string Pick(float value) => "float";

        public static string Pick(string value) => "text";

        public static string Pick(byte[] value) => "bytes";

        public static string Pick(int[] values) => "ints";

        public static string Pick(string[] values) => "texts";

        public static string Pick(Action callback, bool flag = false) => $"callback {flag}";

        public static string Pick(object? first, object? second, object? third) => "three";

        public static string Show(string text, bool flag) => $"{text} {flag}";

        public static string Show() => "nothing";

        public static string Join(string separator, params int[] values) => string.Join(separator, values);

        /// <summary>
        /// Hands back three values at once: for 7 with calls at 2, half is 3, calls becomes 3 and
        /// the result is false.
        /// </summary>
        public static bool Divide(int value, out int half, ref int calls)
        {
            (half, calls) = (value / 2, calls + 1);
            return value % 2 == 0;
        }

        public static void Reverse([In, Out] int[] values) => Array.Reverse(values);

        public static T Make<T>(string name = "made") where T : Animal, new() => new() { name = name };

        public static bool IsAnimal(Type type) => type.IsAssignableTo(typeof(Animal));

        public static Animal NewPuppy() => new Puppy();

        public static Counter NewCounter() => default;

        /// <summary>
        /// An animal whose name was never set throws a NullReferenceException here, because the !
        /// has no effect at run time.
        /// </summary>
        public static int NameLength(Animal animal) => animal.name!.Length;

        public static Dictionary<int, List<string>> Echo(Dictionary<int, List<string>> map) => map;

        public static object Pair(object? first, object? second) => new[] { first, second };

        public static Func<int, int> Doubler() => value => value * 2;

        public static void Run(Action callback) => callback();

        public static void RunAndFail(Action callback)
        {
            callback();
            throw new InvalidOperationException("failed after the callback");
        }

        public static int Ask(Func<int> question) => question();

        public static object?[] Drain(IEnumerator steps)
        {
            List<object?> yielded = [];
            // Runs the steps to their end and keeps null values too; an endless enumerator would
            // never return.
            while (steps.MoveNext())
                yielded.Add(steps.Current);
            return [.. yielded];
        }
    }
}
