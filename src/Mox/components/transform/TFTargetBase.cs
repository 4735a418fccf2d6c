namespace Mox.CPNT;

/// <summary>
/// A behaviour that relates its node to another one, and rests while that one is missing or destroyed.
/// </summary>
public abstract class TFTargetBase : Component
{
    /// <summary>The other node.</summary>
    public Transform? target { get => field?.Latest; set; }

    protected override void OnDestroy() => target = null;

    private protected void UpdateIfTargeted()
    {
        if (target is { IsAlive: true })
            Update(target);
    }

    private protected abstract void Update(Transform other);
}
