using Mox.Base;

namespace Mox.CPNT;

/// <summary>Scales its object with the distance to a target, so that it looks the same size from there.</summary>
public sealed class TFKeepSize : TFTargetBase
{
    /// <summary>The distance at which the scale is 1.</summary>
    public float normalDistance = 10;

    internal float nowDistance { get; private set; }

    /// <summary>The object's TFKeepSize, added now if it has none.</summary>
    public static TFKeepSize? CreateSingle(SceneObject? owner) => EngineHelper.CreateSingleComponent<TFKeepSize>(owner);

    protected override void OnFrame() => UpdateIfTargeted();

    private protected override void Update(Transform other)
    {
        nowDistance = Vector3.Distance(transform.position, other.position);
        transform.localScale = new Vector3(nowDistance / normalDistance);
    }
}
