using System.Runtime.CompilerServices;

namespace Mox.Binding;

internal readonly partial struct LuaStack
{
    /// <summary>Any value, in a form that <see cref="PushAny"/> turns back into the same value.</summary>
    public object? GetAny(int index) => AnyConverter.From(this, index);

    public void PushAny(object? value) => Converters.Any.Push(this, value);

    /// <summary>The managed object that a value stands for, or null.</summary>
    public object? GetObject(int index) => state.Objects.At(this, index);

    /// <summary>The handle of a table, a function, a coroutine or a foreign userdata.</summary>
    public ScriptValue GetHandle(int index) => state.Handles.At(this, index);

    public void Push(ScriptValue? handle)
    {
        if (handle is null)
            PushNil();
        else if (handle.State == state)
            PushReference(handle.Reference);
        else
            throw new ArgumentException("The value belongs to another Lua state.");
    }

    /// <summary>The object that a member was called on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Self<T>() where T : class => GetObject(1) as T ?? throw BadSelf(typeof(T));

    /// <summary>The structure that a member was called on, in its box, so that changes to it last.</summary>
    public ref T BoxedSelf<T>() where T : struct
    {
        object? box = GetObject(1);
        return ref Unsafe.Unbox<T>(box is T ? box : throw BadSelf(typeof(T)));
    }

    public InvalidOperationException SelfIsDestroyed() => new($"the object has been destroyed: {GetObject(1)}");

    /// <summary>What an error message calls a value: its class if it has one, else its Lua type.</summary>
    public string Describe(int index) =>
        state.Classes.Describe(this, index) ?? TypeAt(index).ToString().ToLowerInvariant();

    public ArgumentException BadSelf(Type expected) => new(
        $"bad self (expected {state.Classes.NameOf(expected)}, got {Describe(1)}); call a method with ':', not '.'");
}
