using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Anything with a name, an identity and an end: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    private Life _life;

    // Waiting: destroyed by hooks nested too deep, it waits for the outermost destruction. Ending: its last hooks run.
    private enum Life : byte
    {
        Alive,
        Waiting,
        Ending,
        Ended,
    }

    public abstract string name { get; set; }

    /// <summary>A number above 0 that no other object has. Younger objects have higher ones.</summary>
    public int id { get; } = Interlocked.Increment(ref _lastId);

    /// <summary>False once it has been destroyed. Using it after that is an error.</summary>
    public bool IsAlive => _life != Life.Ended;

    /// <summary>
    /// True from the moment its destruction is asked for: while it waits for its turn, and while its last hooks run.
    /// </summary>
    internal bool IsEnding => _life != Life.Alive;

    /// <summary>
    /// Destroys it at the end of this frame, or of the frame that is so many seconds of game time away.
    /// </summary>
    public void Destroy(float delay = 0)
    {
        if (IsEnding)
            return;
        EnsureDestroyable();
        World.Current.Destroyer.Schedule(this, delay);
    }

    /// <summary>
    /// Destroys it before the call returns, from a destroy or disable hook too. Only when such hooks have destroyed
    /// one another more than 32 deep does it wait until the outermost destroy ends: until then it is still alive, but
    /// takes no new components and no new parent.
    /// </summary>
    public void DestroyImmediate()
    {
        if (IsEnding)
            return;
        EnsureDestroyable();
        EndLife();
    }

    public override string ToString() => $"{name} ({(IsAlive ? "" : "destroyed ")}{GetType().Name})";

    internal void EnsureAlive()
    {
        if (!IsAlive)
            ThrowDestroyed();
    }

    /// <summary>
    /// Destroys it without asking whether it may be destroyed on its own: now, or, when destructions are nested too
    /// deep already, after the outermost one.
    /// </summary>
    internal void EndLife()
    {
        if (_life != Life.Alive)
            return;
        _life = Life.Waiting;
        if (RunsHooksAtItsEnd)
            Teardown.Take(this);
        else
            EndNow();
    }

    /// <summary>Destroys it at once, whether or not it was waiting for its turn; one that is ending stays so.</summary>
    internal void EndNow()
    {
        if (!MarkEnding())
            return;
        TearDown();
        MarkEnded();
    }

    /// <summary>
    /// The first half of <see cref="EndNow"/>, for a walk that takes many apart at once: false if it is ending already.
    /// </summary>
    internal bool MarkEnding()
    {
        if (_life is Life.Ending or Life.Ended)
            return false;
        _life = Life.Ending;
        return true;
    }

    /// <summary>The last half of <see cref="EndNow"/>.</summary>
    internal void MarkEnded() => _life = Life.Ended;

    /// <summary>
    /// Whether its end may call hooks, and so scripts, that destroy more. Such ends nest only to a bounded depth.
    /// </summary>
    private protected virtual bool RunsHooksAtItsEnd => false;

    private protected virtual void EnsureDestroyable()
    {
    }

    private protected abstract void TearDown();

    [DoesNotReturn]
    private void ThrowDestroyed() =>
        throw new InvalidOperationException($"The {GetType().Name} \"{name}\" has been destroyed.");
}
