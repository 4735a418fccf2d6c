using Mox.Base;

namespace Mox.CPNT;

/// <summary>Keeps its node turned toward a target, upright.</summary>
public sealed class TFLookAt : TFTargetBase
{
    /// <summary>The object's TFLookAt, added now if it has none.</summary>
    public static TFLookAt? CreateSingle(SceneObject? owner) => EngineHelper.CreateSingleComponent<TFLookAt>(owner);

    protected override void OnFrame() => UpdateIfTargeted();

    private protected override void Update(Transform other) => transform.LookAt(other.position);
}
