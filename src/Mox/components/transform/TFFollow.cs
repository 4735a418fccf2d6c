using Mox.Base;

namespace Mox.CPNT;

/// <summary>Follows its target, late in each frame, when the target has made its move.</summary>
public sealed class TFFollow : TFFollowBase
{
    /// <summary>The object's TFFollow, added now if it has none.</summary>
    public static TFFollow? CreateSingle(SceneObject? owner) => EngineHelper.CreateSingleComponent<TFFollow>(owner);

    /// <summary>Catches up with the target now.</summary>
    public void LocalUpdate() => UpdateIfTargeted();

    protected override void OnAfterFrame() => LocalUpdate();

    private protected override void Update(Transform other) => Follow(transform, other, offset, isRotate);
}
