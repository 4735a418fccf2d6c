/*
 * Checks how Lua scripts use managed classes: the choice of overloads, conversion of values,
 * events, errors, coroutines and the lifetime of objects held from both sides. Most tests are Lua
 * chunks that assert for themselves; Run compiles one under the name 'test' and calls it, so a
 * failed assert surfaces as a LuaException whose message names the line. Errors that have no
 * caller to go to arrive at the state's Report, which some tests replace with a list. The memory
 * tests compare Settle, Lua's heap after repeated collections, before and after many calls.
 */
using System.Runtime.CompilerServices;
using Mox.Binding;

namespace Mox.Tests;

public sealed class BindingTests : IDisposable
{
    private readonly LuaState _state = Specimens.NewState();

    public void Dispose()
    {
        // This field is static and would carry a value of this state into the next test, so it is
        // emptied before the state goes.
        Specimens.Lab.kept = null;
        _state.Dispose();
    }

    /// <summary>
    /// The narrowest fitting type wins. 1 is an int, but 1.5 and 2 ^ 40 do not fit one and become
    /// floats; 'é' is valid UTF-8 and so text, while '\255' is not and stays bytes. Numbers passed
    /// as int lose their fraction towards zero and wrap at 32 bits, so 2.9 gives 2, -2.9 gives -2
    /// and 0xFFFFFFFF gives -1.
    /// </summary>
    [Theory]
    [InlineData("Lab.Pick(1)", "int")]
    [InlineData("Lab.Pick(1.5)", "float")]
    [InlineData("Lab.Pick(2 ^ 40)", "float")]
    [InlineData("Lab.Pick('é')", "text")]
    [InlineData(@"Lab.Pick('\255')", "bytes")]
    [InlineData("Lab.Pick({ 1 })", "ints")]
    [InlineData("Lab.Pick({ 'a' })", "texts")]
    [InlineData("Lab.Pick(print)", "callback False")]
    [InlineData("Lab.Pick(nil, true)", "callback True")]
    [InlineData("Lab.Pick(1, 2)", "three")]
    [InlineData("Dog():Greet(Lab.NewPuppy())", "dog")]
    [InlineData("Dog():Greet(Animal())", "animal")]
    [InlineData("Lab.Join('-', 1, 2.9, -2.9, 0xFFFFFFFF)", "1-2--2--1")]
    [InlineData("Lab.Join('-', { 1, 2 }) .. Lab.Join('-')", "1-2")]
    [InlineData("Lab.Make(Dog).name .. Lab.Make('rex', Dog):Speak() .. Lab.Make(nil, Animal):Speak()", "madewoof...")]
    public void ACallFindsTheSignatureThatFitsBest(string call, string expected) =>
        Assert.Equal(expected, Run($"return {call}"));

    /// <summary>
    /// The text has to match Lua's own tostring, including fractions, large exponents and infinity.
    /// A missing or nil flag counts as false, but a number in its place is refused.
    /// </summary>
    [Fact]
    public void ANumberServesAsAStringAndNilAsFalse() => Run("""
        for _, number in ipairs { 12, -0.5, 1 / 3, 1e15, 2 ^ 53, 1e-7, 1 / 0 } do
            assert(Dog(number).name == tostring(number))
        end
        assert(Lab.Show(5) == "5 False" and Lab.Show(5, nil) == "5 False" and Lab.Show(5, true) == "5 True")
        assert(Lab.Show() == "nothing" and not pcall(Lab.Show, 5, 1))
        """);

    /// <summary>
    /// A missing member read from the class gives nil, as with Dog.legs, whereas on an object it is
    /// an error. An event without listeners also reads as nil. Flags combine by adding: Sit is 1
    /// and Roll is 4, which makes 5.
    /// </summary>
    [Fact]
    public void ClassesInheritThroughUnlistedOnes() => Run("""
        local puppy = Lab.NewPuppy()
        assert(puppy:Speak() == "woof" and puppy.mood == Dog.Mood.Calm and puppy:Origin() == "registered")
        assert(Dog("rex").mood == Dog.Mood.Glad and Dog.Legs == 4 and Dog.Instance == Animal.Instance)
        assert(Lab.IsAnimal(Dog) and not Lab.IsAnimal(Lab))
        assert(Dog.legs == nil and puppy.onFed == nil)
        puppy.tricks = Dog.Tricks.Sit + Dog.Tricks.Roll
        assert(puppy.tricks == 5)
        """);

    /// <summary>
    /// The return value comes first and changed arguments follow: halving 7 gives false and 3, and
    /// the 10 passed in returns as 11. A method without a result returns no value at all, not even
    /// nil. Arrays are copied back, so Reverse changes the caller's own table.
    /// </summary>
    [Fact]
    public void ResultsComeBackInOrderAndChangesLast() => Run("""
        local isEven, half, calls = Lab.Divide(7, 10)
        assert(isEven == false and half == 3 and calls == 11)
        assert(select("#", Animal():Feed(1)) == 0)

        local values, counter = { 1, 2, 3 }, Lab.NewCounter()
        Lab.Reverse(values)
        counter.count = 4
        counter:Add()
        assert(values[1] == 3 and counter.count == 5 and Counter().count == 0)
        assert(Lab.Echo({ [5] = { "a", "b" } })[5][2] == "b")
        """);

    /// <summary>
    /// Equality is checked with rawequal, so tables, functions, threads and userdata must return as
    /// the same object and not as a copy. The string with byte 255 and a zero would suffer from any
    /// decoding as text.
    /// </summary>
    [Fact]
    public void AnyValueComesBackAsItWent() => Run("""
        local thread = coroutine.create(function() end)
        for _, value in ipairs { false, 0.1, "é", "\255\0", {}, print, thread, io.stdout, Dog(), Dog } do
            Lab.kept = value
            assert(rawequal(Lab.kept, value) and rawequal(Lab.Pair(nil, value)[2], value), tostring(value))
        end
        """);

    /// <summary>
    /// Assigning a plain function replaces the listeners, while a table with add or remove changes
    /// the list. Removal works only if a Lua function is matched with the delegate made for it
    /// earlier. The log reads a1 b1 from the first Feed, b2 from the second and ax from Call; the
    /// third and fourth Feed and the second Call find no listener.
    /// </summary>
    [Fact]
    public void CallbacksCanBeAddedRemovedAndCalled() => Run("""
        local dog, heard = Dog(), ""
        local function a(what) heard = heard .. "a" .. what end
        local function b(what) heard = heard .. "b" .. what end

        dog.onFed = a
        dog.onFed = { add = b }
        dog:Feed(1)
        dog.onFed = { remove = a }
        dog:Feed(2)
        dog.onFed = nil
        dog:Feed(3)
        dog.Called:AddListener(a)
        dog:Call("x")
        dog.Called:RemoveListener(a)
        dog:Call("y")
        dog:FeedWith(b)
        dog.onFed = { remove = b }
        dog:Feed(4)
        assert(heard == "a1b1b2ax", heard)

        dog.digest = math.abs
        assert(dog.digest == math.abs)
        dog.digest = Lab.Doubler()
        assert(dog.digest(21) == 42)
        """);

    /// <summary>
    /// Lab.Run must call back on the coroutine that called it, while Lab.Drain runs its function as
    /// a coroutine of its own and collects what it yields. The inner 5 therefore belongs to the
    /// inner Drain and reaches the outer one only as a value.
    /// </summary>
    [Fact]
    public void CallsWorkFromAnyCoroutine() => Run("""
        local steps = Lab.Drain(function()
            local own = coroutine.running()
            Lab.Run(function() assert(coroutine.running() == own) end)
            coroutine.yield(Dog("rex").name)
            coroutine.yield(Lab.Drain(function() coroutine.yield(5) end)[1])
        end)
        assert(#steps == 2 and steps[1] == "rex" and steps[2] == 5)
        """);

    /// <summary>
    /// Messages are compared from their start only, so a row may stop early, as the NaN row does.
    /// Lua itself adds a position only to string errors, yet the rows with an error object and with
    /// no value expect one as well. For plain enumerations a number must equal a member; for flags
    /// it must be made up of them, so 5 would pass for Tricks and 2 does not.
    /// </summary>
    [Theory]
    [InlineData("Lab.Sum(1, '2', 3)", "Lab.Sum: bad argument 'b' (expected number, got string)")]
    [InlineData("Lab:Sum(1, 2, 3)", "Lab.Sum: bad argument 'a' (expected number, got the class Lab)")]
    [InlineData("Dog().Feed(1)",
        "Animal.Feed: bad self (expected Animal, got number); call a method with ':', not '.'")]
    [InlineData("Dog():Feed(0 / 0)", "Dog.Feed: bad argument 'amount' (expected number, got NaN, which is not from")]
    [InlineData("Lab.NameLength(io.stdout)", "Lab.NameLength: bad argument 'animal' (expected Animal, got userdata)")]
    [InlineData("Lab.NameLength(nil)", "Lab.NameLength: null reference")]
    [InlineData("Lab.Reverse({ 1, true })",
        "Lab.Reverse: bad argument 'values' (expected sequence of number, got boolean at position 2)")]
    [InlineData("Dog({})", "Dog: bad arguments (expected () or (string, [number of Dog.Mood]), got (table))")]
    [InlineData("Lab.Make('rex')", "Lab.Make: bad arguments (expected ([string], class), got (string))")]
    [InlineData("Lab.Make(Counter)", "Lab.Make: bad class argument (expected a subclass of Animal, got Counter)")]
    [InlineData("Lab.Ask(function() end)", "Lab.Ask: bad result of a callback (expected number, got nil)")]
    [InlineData("local _ = Dog().Name", "Dog has no member 'Name'")]
    [InlineData("Dog().id = 1", "Dog.id is read-only")]
    [InlineData("Dog.Mood.Calm = 1", "Dog.Mood.Calm is read-only")]
    [InlineData("Dog().mood = 2", "Dog.mood: bad argument 'value' (expected number of Dog.Mood, "
        + "got 2, which is none of the members of Dog.Mood: Calm = 0, Glad = 1)")]
    [InlineData("Dog().tricks = 2", "Dog.tricks: bad argument 'value' (expected number of Dog.Tricks, "
        + "got 2, which is no combination of the flags of Dog.Tricks: None = 0, Sit = 1, Roll = 4)")]
    [InlineData("Dog().mood = 1.5", "Dog.mood: bad argument 'value' (expected number of Dog.Mood, "
        + "got 1.5, which is none of the members of Dog.Mood: Calm = 0, Glad = 1)")]
    [InlineData("Dog().tricks = 4.5", "Dog.tricks: bad argument 'value' (expected number of Dog.Tricks, "
        + "got 4.5, which is no combination of the flags of Dog.Tricks: None = 0, Sit = 1, Roll = 4)")]
    [InlineData("Dog().mood = 2^40", "Dog.mood: bad argument 'value' (expected number of Dog.Mood, "
        + "got 1099511627776, which is none of the members of Dog.Mood: Calm = 0, Glad = 1)")]
    [InlineData("Dog('rex', 0.5)", "Dog: bad arguments (expected () or (string, [number of Dog.Mood]), got (string, "
        + "number))")]
    [InlineData("Dog().onFed = {}",
        "Dog.onFed: bad argument 'value' (expected function, { add = f } or { remove = f })")]
    [InlineData("Lab()", "Lab cannot be constructed")]
    [InlineData("error(setmetatable({}, { __tostring = function() return 'odd' end }))", "odd")]
    [InlineData("error()", "nil")]
    public void AMistakeIsReportedWithItsPlace(string mistake, string expected) =>
        Assert.StartsWith($"test:1: {expected}", Assert.Throws<LuaException>(() => Run(mistake)).Message);

    [Fact]
    public void AnErrorKeepsItsValueAndItsTracebackThroughManagedCode()
    {
        // The pcall must get back the very table that was thrown, after it has crossed two managed
        // calls.
        Run("""
            local problem = {}
            local function nested() Lab.Ask(function() return Lab.Ask(function() error(problem) end) end) end
            assert(select(2, pcall(nested)) == problem)
            """);

        LuaException error = Assert.Throws<LuaException>(() => Run("""
            local function innermost() error("deep") end
            Lab.Ask(function() return Lab.Ask(function() innermost() end) end)
            """));
        Assert.Equal("test:1: deep", error.Message);
        // The innermost Lua function is named although two managed calls lie between it and the
        // one that reports.
        Assert.Contains("test:1: in function 'innermost'", error.StackTrace);
    }

    /// <summary>
    /// Feed does not fail when a listener does. The error goes to Report, once for the direct call
    /// and once for the one inside Lab.Run, and the script runs on to its return.
    /// </summary>
    [Fact]
    public void AListenersErrorIsReportedOnceAndItsCallerGoesOn()
    {
        List<LuaException> reports = [];
        _state.Report = error => reports.Add((LuaException)error);

        Assert.Equal("after", Run("""
            local dog = Dog()
            dog.onFed = function() error("heard") end
            dog:Feed(1)
            Lab.Run(function() dog:Feed(2) end)
            return "after"
            """));

        Assert.Equal(["test:2: heard", "test:2: heard"], reports.Select(each => each.Message));
        Assert.Contains("test:3: in main chunk", reports[0].StackTrace);
    }

    [Fact]
    public void AFunctionGivenToACallPassesItsErrorToThatCallOnly()
    {
        List<string> reports = [];
        _state.Report = error => reports.Add(error.Message);

        // A function passed to Lab.Run hands its error to that call, but a listener's error goes
        // to Report even when the listener is called within such a run. The function fed is used
        // both ways: run without an amount it succeeds, and when Feed calls it with 2 its error is
        // reported. The endless recursion has to end as an ordinary error that pcall can catch.
        Run("""
            local problem, dog = {}, Dog()
            dog.onFed = function() error("heard") end
            assert(select(2, pcall(Lab.Run, function() error(problem) end)) == problem)
            assert(select(2, pcall(Lab.Run, function() Lab.Run(function() dog:Feed(1) end) error("outer") end))
                == "test:4: outer")
            local function again() Lab.Run(again) end
            assert(not pcall(again))
            local function fed(amount) if amount then error("fed " .. amount) end dog:Feed(2) end
            dog:FeedWith(fed)
            assert(pcall(Lab.Run, fed))
            """);

        Assert.Equal(["test:2: heard", "test:8: fed 2"], reports);
    }

    /// <summary>
    /// Only one error can reach the pcall. For RunAndFail that is the function's, so the call's own
    /// is reported; for Shout it is the call's own, so the listener's is reported.
    /// </summary>
    [Fact]
    public void ACallsOwnErrorComesAfterThatOfItsFunctionAndBeforeThoseOfItsListeners()
    {
        List<string> reports = [];
        _state.Report = error => reports.Add(error.Message);

        Run("""
            local problem, dog = {}, Dog()
            dog.Called:AddListener(function(word) error(word) end)
            assert(select(2, pcall(Lab.RunAndFail, function() error(problem) end)) == problem)
            assert(select(2, pcall(dog.Shout, dog, "hey")) == "test:4: Dog.Shout: too hoarse to shout hey")
            """);

        Assert.Equal(["failed after the callback", "test:2: hey"], reports);
    }

    [Theory]
    [InlineData("Lab.Sum(1, {}, 3)", 20_000)]
    [InlineData("Lab.Ask(function() return Lab.Ask(function() error({}) end) end)", 10_000)]
    [InlineData("Lab.Run(function() Lab.Run(function() error({}) end) end)", 10_000)]
    [InlineData("assert(coroutine.resume(coroutine.create(function() Lab.Ask(coroutine.yield) end)))", 10_000)]
    [InlineData("local function again() Dog() return Lab.Ask(again) end again()", 100)]
    [InlineData("local function again() Dog() return coroutine.wrap(function() return Lab.Ask(again) end)() end again()",
        100)]
    [InlineData("local function again() Lab.Drain(again) end again()", 20)]
    [InlineData("local function again() Dog('x') again() end again()", 2)]
    public void ErrorsInARowLeaveNothingBehind(string mistake, int times)
    {
        ScriptFunction fail = _state.Compile($"for i = 1, ... do assert(not pcall(function() {mistake} end)) end");
        // A short run first, so that whatever is set up only once is not counted as growth.
        fail.Call(2);
        double before = Settle();
        fail.Call(times);

        // In kilobytes. Shrinking is allowed, hence the open lower end.
        Assert.InRange(Settle() - before, double.MinValue, 700);
        Assert.InRange(_state.Handles.Count + _state.Objects.Count, 0, 5);
        using LuaFrame frame = _state.Open();
        // A value left on Lua's stack by a failed call would show here.
        Assert.Equal(0, frame.Stack.Top);
    }

    [Fact]
    public void AFailingFinalizerIsReportedEvenInsideAManagedCall()
    {
        List<string> reports = [];
        _state.Report = error => reports.Add(error.Message);
        // Lua 5.1 runs __gc only for userdata, and newproxy(true) is how a script gets one with a
        // metatable. The dog is read inside the finalizer, so it must still be usable then.
        Run("""
            local dog = Dog("last")
            getmetatable(newproxy(true)).__gc = function() Lab.Pair(Dog(), Dog()) error(dog.name) end
            """);
        _state.CollectGarbage();

        Assert.Equal(["test:2: last"], reports);
    }

    [Fact]
    public void EachSideReleasesWhatTheOtherNoLongerHolds()
    {
        // The object and its callback hold each other across two heaps. The weak table shows
        // whether the callback lives: as long as the global dog exists, only the managed event
        // keeps it.
        WeakReference dog = Watch("""
            dog, seen = Dog(), setmetatable({}, { __mode = "v" })
            local callback = function() end
            dog.onFed, seen[1] = callback, callback
            return dog
            """);
        Settle();
        Assert.True(dog.IsAlive);
        Run("assert(seen[1]) dog = nil");

        Settle();
        Assert.False(dog.IsAlive);
        Run("assert(not seen[1])");
    }

    [Fact]
    public void HandlesDoNotPileUpBetweenCollections()
    {
        // Each pass drops the table of the previous one, and no collection is asked for, so the
        // bounds hold only if handles are released along the way.
        Run("for i = 1, 50000 do Lab.kept = { Dog() } end");
        Assert.InRange(_state.Handles.Count, 0, 10_000);
        Assert.InRange(_state.Objects.Count, 0, 30_000);
    }

    [Fact]
    public void ObjectsThatScriptsDropCostNoMemoryOnceCollected()
    {
        ScriptFunction make = _state.Compile("for i = 1, ... do Dog() end");
        // The first 50,000 let the internal tables grow to their working size; five times as many
        // afterwards must add almost nothing.
        make.Call(50_000);
        double before = Settle();
        make.Call(250_000);

        Assert.InRange(Settle() - before, double.MinValue, 100);
    }

    [Fact]
    public void ATableIsReadAndWrittenWithoutItsMetatable()
    {
        // Both metamethods are error, so any access that went through the metatable would throw.
        var table = (ScriptTable)Run(
            "return setmetatable({ 'a', inner = {} }, { __index = error, __newindex = error })")!;
        table[2] = 5;
        table["inner"] = table;

        // Numbers come back as doubles, so the int 5 returns as 5.0, and an absent key gives null.
        Assert.Equal([2, "a", 5.0, null, table],
            new[] { table.Length, table[1], table[2], table["none"], table["inner"] });
        Assert.Equal([1.0, 2.0, "inner"], table.Select(pair => pair.Key));
        Assert.Throws<ArgumentException>(() => table[double.NaN] = 1);
    }

    [Fact]
    public void ACallWithNumbersAllocatesNothing()
    {
        ScriptFunction loop = _state.Compile("for i = 1, 1000 do Lab.Sum(i, 2, 3) end");
        Assert.Equal(0, Allocations.Of(() => loop.Call()));
    }

    private object? Run(string lua) => _state.Compile(lua, "test").Call();

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still holds the object
    /// when it is collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Watch(string lua) => new(Run(lua));

    /// <summary>Collects until both heaps have let go, and gives Lua's size in kilobytes.</summary>
    private double Settle()
    {
        // One round is not enough: an object freed on one side may only then release what it held
        // on the other, which the next round can collect.
        for (int i = 0; i < 3; i++)
            _state.CollectGarbage();
        return (double)Run("return collectgarbage('count')")!;
    }
}
