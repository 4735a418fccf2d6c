namespace Mox.Tween;

/// <summary>
/// Puts a node at "from" plus a multiple of "to", such as a knock-back. Its first curve gives the multiple.
/// </summary>
public sealed class TITransformLocalPositionOffsetFight : NodeItem
{
    public static TITransformLocalPositionOffsetFight Create(Transform node, Vector3 from, Vector3 to) =>
        CreateByVector3<TITransformLocalPositionOffsetFight>(node, from, to);

    private protected override void Write(Transform node, float factor) =>
        node.localPosition = fromVector3 + toVector3 * clip.GetValue(1f, factor);
}
