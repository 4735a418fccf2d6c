namespace Mox.CPNT;

/// <summary>Gives its node a size and an offset of its own in a <see cref="TFLayoutGroup"/>.</summary>
public sealed class TFLayoutEnement : TFLayoutEnementBase
{
    /// <summary>The room that the node takes in the row.</summary>
    public Vector3 size;

    /// <summary>How far the node sits from the middle of its room.</summary>
    public Vector3 offset;

    public override Vector3 GetSize() => size;

    public override Vector3 GetOffset() => offset;
}
