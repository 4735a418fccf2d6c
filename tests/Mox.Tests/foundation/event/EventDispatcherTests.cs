/*
 * Tests the dispatcher directly, without a game, by letting listeners append to _heard and
 * comparing the order. Listeners come in two kinds, plain ones and ones that take the name and a
 * payload, and the plain ones run first. Dispatch calls them at once, DispatchLate queues an event
 * until LocalUpdate, and DispatchEach spreads the calls over the steps of an enumerator.
 */
using System.Collections;
using Mox.Event;

namespace Mox.Tests;

public sealed class EventDispatcherTests
{
    private readonly EventDispatcher<string> _events = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// A listener may be added several times, and RemoveListener takes away one registration,
    /// leaving two of three. A plain listener added during the plain pass misses this dispatch,
    /// while one with a payload is in time because its pass has not begun.
    /// </summary>
    [Fact]
    public void PlainListenersRunFirstAndMayAddOnesWithAPayload()
    {
        Action twice = Note("twice");
        _events.AddListener("e", (name, payload) => _heard.Add($"{name}={payload}"));
        _events.AddListener("e", twice);
        _events.AddListener("e", () =>
        {
            _events.AddListener("e", Note("too late"));
            _events.AddListener("e", (_, _) => _heard.Add("in time"));
        });
        _events.AddListener("e", twice);
        _events.AddListener("e", twice);
        _events.RemoveListener("e", twice);

        _events.Dispatch("e", 5);

        Assert.Equal(["twice", "twice", "e=5", "in time"], _heard);
    }

    /// <summary>
    /// The listeners are fixed when the event is raised: "unheard" had none, the removed one still
    /// runs, and the added one does not. A deferred payload arrives as an array that starts with
    /// the event name, hence "e 5". RemoveAllListener, unlike RemoveListener, also cancels what is
    /// queued.
    /// </summary>
    [Fact]
    public void ADeferredEventReachesTheListenersThatItHadWhenRaised()
    {
        Action removed = Note("removed");
        _events.DispatchLate("e", "unheard");
        _events.AddListener("e", removed);
        _events.AddListener("e", (_, payload) => _heard.Add(string.Join(' ', (object[])payload!)));
        _events.DispatchLate("e", 5);
        _events.RemoveListener("e", removed);
        _events.AddListener("e", Note("added"));

        _events.LocalUpdate();
        _events.DispatchLate("e");
        _events.RemoveAllListener();
        _events.LocalUpdate();

        Assert.Equal(["removed", "e 5"], _heard);
    }

    [Fact]
    public void TheDeferredEventsOfOneSourceCanBeTakenBack()
    {
        object source = new();
        foreach (string name in new[] { "a", "b", "c" })
            _events.AddListener(name, Note(name));
        _events.DispatchLate("a", source: source);
        _events.DispatchLate("b");
        _events.DispatchLate("a", source: source);
        _events.DispatchLate("c", source: new object());

        // Both events raised with this source go; those with no source or another one stay in
        // order.
        _events.DropLate(source);
        _events.LocalUpdate();

        Assert.Equal(["b", "c"], _heard);
    }

    /// <summary>
    /// Events raised during LocalUpdate wait for the next one. Without that rule the listener that
    /// raises "a" again would keep a single update running forever. The event that "bad" raised
    /// before it threw is still delivered.
    /// </summary>
    [Fact]
    public void AFailingListenerCostsOnlyItself()
    {
        _events.AddListener("bad", () =>
        {
            _events.DispatchLate("c");
            throw new InvalidOperationException();
        });
        _events.AddListener("a", Note("a"));
        _events.AddListener("a", () => _events.DispatchLate("a"));
        _events.AddListener("b", Note("b"));
        _events.AddListener("c", Note("c"));
        foreach (string name in new[] { "bad", "a", "b" })
            _events.DispatchLate(name);

        _events.AddListener("now", () => throw new InvalidOperationException());
        _events.AddListener("now", Note("now"));
        _events.Dispatch("now");
        _events.LocalUpdate();
        Assert.Equal(["now", "a", "b"], _heard);
        _events.LocalUpdate();
        Assert.Equal(["now", "a", "b", "c", "a"], _heard);
    }

    [Fact]
    public void DispatchEachRunsOneListenerAStep()
    {
        _events.AddListener("e", (_, _) => _heard.Add("c"));
        _events.AddListener("e", Note("a"));
        _events.AddListener("e", Note("b"));
        _events.AddListener("done", Note("done"));

        // Each MoveNext runs one listener. The closing event is raised in the call that ends the
        // enumeration, so no bar follows "done".
        for (IEnumerator steps = _events.DispatchEach("e", null, "done"); steps.MoveNext();)
            _heard.Add("|");

        Assert.Equal("a|b|c|done", string.Concat(_heard));
    }

    /// <summary>
    /// The listeners do nothing and the payload is a string, because a growing list or a boxed
    /// number would be counted as well.
    /// </summary>
    [Fact]
    public void DispatchingAndIdlePumpingAllocateNothing()
    {
        _events.AddListener("e", () => { });
        _events.AddListener("e", (_, _) => { });

        Assert.Equal(0, Allocations.Of(() => _events.Dispatch("e", "payload")));
        Assert.Equal(0, Allocations.Of(_events.LocalUpdate));
    }

    private Action Note(string text) => () => _heard.Add(text);
}
