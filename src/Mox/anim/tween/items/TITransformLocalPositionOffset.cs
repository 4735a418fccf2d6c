namespace Mox.Tween;

/// <summary>Moves a node by an offset from where it stood when the item first ran, also on a replay.</summary>
public sealed class TITransformLocalPositionOffset : NodeItem
{
    private Vector3? source;

    public static TITransformLocalPositionOffset Create(Transform node, Vector3 from, Vector3 to) =>
        CreateByVector3<TITransformLocalPositionOffset>(node, from, to);

    private protected override void Write(Transform node, float factor)
    {
        source ??= node.localPosition;
        node.localPosition = source.Value + clip.GetValue(Vector3.Zero, factor);
    }
}
