using Mox.Base;

namespace Mox.CPNT;

/// <summary>Makes its target follow it.</summary>
public sealed class TFReFollow : TFFollowBase
{
    /// <summary>The object's TFReFollow, added now if it has none.</summary>
    public static TFReFollow? CreateSingle(SceneObject? owner) => EngineHelper.CreateSingleComponent<TFReFollow>(owner);

    protected override void OnFrame() => UpdateIfTargeted();

    private protected override void Update(Transform other) => Follow(other, transform, offset, isRotate);
}
