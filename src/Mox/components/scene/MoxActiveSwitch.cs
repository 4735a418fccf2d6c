namespace Assets.Mox.CPNT;

/// <summary>Makes another object blink.</summary>
internal sealed class MoxActiveSwitch : Component
{
    public SceneObject? target;

    /// <summary>Whether the first period is a shown one, whatever state the target starts in.</summary>
    public bool trueFirst = true;

    /// <summary>The seconds for which the target is shown.</summary>
    public float trueTime = 2;

    /// <summary>The seconds for which the target is hidden.</summary>
    public float falseTime = 2;

    /// <summary>The game time after which the next switch comes.</summary>
    private float timeout;

    public void LocalUpdate()
    {
        if (target is not { IsAlive: true } || Time.time <= timeout)
            return;
        timeout = Time.time + (target.active ? falseTime : trueTime);
        target.active = !target.active;
    }

    protected override void OnCreate()
    {
        if (trueFirst && target is { IsAlive: true })
            target.active = false;
    }

    protected override void OnFrame() => LocalUpdate();
}
