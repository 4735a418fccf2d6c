namespace Mox.CPNT;

/// <summary>Tells the <see cref="TFLayoutGroup"/> above its node how to place it.</summary>
public class TFLayoutEnementBase : Component
{
    /// <summary>The room that the node takes in the row.</summary>
    public virtual Vector3 GetSize() => default;

    /// <summary>How far the node sits from the middle of its room.</summary>
    public virtual Vector3 GetOffset() => default;
}
