namespace Mox.CPNT;

/// <summary>Runs a callback once, after a delay in game time.</summary>
internal sealed class MoxDelayAction : Component
{
    private Action? onEnd;
    private float timeout;

    public bool isEnd { get; private set; }

    public void Begin(float time, Action? onEnd)
    {
        timeout = Time.time + time;
        isEnd = false;
        this.onEnd = onEnd;
    }

    /// <summary>Calls the wait off.</summary>
    public void End()
    {
        isEnd = true;
        onEnd = null;
    }

    protected override void OnFrame()
    {
        if (isEnd || Time.time < timeout)
            return;
        isEnd = true;
        onEnd?.Invoke();
    }

    protected override void OnDestroy() => onEnd = null;
}
