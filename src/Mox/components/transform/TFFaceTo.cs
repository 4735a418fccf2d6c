using Mox.Base;

namespace Mox.CPNT;

/// <summary>Keeps its node parallel to a target, as a name plate is to the camera.</summary>
public sealed class TFFaceTo : TFTargetBase
{
    /// <summary>True to face the same way as the target, false to face the opposite way.</summary>
    public bool reverse = true;

    /// <summary>The object's TFFaceTo, added now if it has none.</summary>
    public static TFFaceTo? CreateSingle(SceneObject? owner) => EngineHelper.CreateSingleComponent<TFFaceTo>(owner);

    protected override void OnFrame() => UpdateIfTargeted();

    private protected override void Update(Transform other) =>
        transform.forward = reverse ? other.forward : -other.forward;
}
