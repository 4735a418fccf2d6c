/*
 * Tweens localScale: each update gives the clip the node's current scale and the factor, and
 * writes back its result.
 */
namespace Mox.Tween;

/// <summary>Scales a node.</summary>
public sealed class TITransformLocalScale : NodeItem
{
    public static TITransformLocalScale Create(Transform node, Vector3 from, Vector3 to) =>
        CreateByVector3<TITransformLocalScale>(node, from, to);

    private protected override void Write(Transform node, float factor) =>
        node.localScale = clip.GetValue(node.localScale, factor);
}
