using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Anything with a name, an identity and an end: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    public abstract string name { get; set; }

    /// <summary>A number above 0 that no other object has. Younger objects have higher ones.</summary>
    public int id { get; } = Interlocked.Increment(ref _lastId);

    /// <summary>False once it has been destroyed. Using it after that is an error.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the moment its destruction begins, while its last hooks still run.</summary>
    internal bool IsEnding { get; private set; }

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

    /// <summary>Destroys it before the call returns.</summary>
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

    /// <summary>Destroys it without asking whether it may be destroyed on its own.</summary>
    internal void EndLife()
    {
        if (IsEnding)
            return;
        IsEnding = true;
        TearDown();
        IsAlive = false;
    }

    private protected virtual void EnsureDestroyable()
    {
    }

    private protected abstract void TearDown();

    [DoesNotReturn]
    private void ThrowDestroyed() =>
        throw new InvalidOperationException($"The {GetType().Name} \"{name}\" has been destroyed.");
}
