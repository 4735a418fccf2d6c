namespace Mox.CPNT;

/// <summary>Moves its node in a straight line at an even speed, in game time.</summary>
public abstract class TFMoveBase : Component
{
    /// <summary>Called on arrival. It stays set for later moves, and may start the next one.</summary>
    public Action? onEnd { internal get; set; }

    internal bool isEnd { get; private protected set; } = true;

    /// <summary>Stops where it is, without calling <see cref="onEnd"/>.</summary>
    public void End() => isEnd = true;

    protected sealed override void OnFrame()
    {
        if (isEnd || Advance() < 1)
            return;
        isEnd = true;
        onEnd?.Invoke();
    }

    private protected override void DropListeners() => onEnd = null;

    /// <summary>Puts the node where it belongs now, and returns the share of the way that lies behind it.</summary>
    private protected abstract float Advance();
}
