/*
 * Tweens a node's world position, whatever its parent.
 */
namespace Mox.Tween;

/// <summary>Moves a node in the world.</summary>
public sealed class TITransformPosition : NodeItem
{
    public static TITransformPosition Create(Transform node, Vector3 from, Vector3 to) =>
        CreateByVector3<TITransformPosition>(node, from, to);

    /// <summary>
    /// A plain lerp depends on the factor alone, so node.position is read only otherwise.
    /// </summary>
    private protected override void Write(Transform node, float factor) =>
        node.position = clip.IsPlainLerp ? clip.Lerp(factor).AsVector3() : clip.GetValue(node.position, factor);
}
