/*
 * Tweens localPosition: NodeItem checks the target, then Write passes the current position through
 * the clip.
 */
namespace Mox.Tween;

/// <summary>Moves a node within its parent.</summary>
public sealed class TITransformLocalPosition : NodeItem
{
    /// <summary>
    /// The node becomes the item's target, which NodeItem reads anew each update.
    /// </summary>
    public static TITransformLocalPosition Create(Transform node, Vector3 from, Vector3 to) =>
        CreateByVector3<TITransformLocalPosition>(node, from, to);

    private protected override void Write(Transform node, float factor) =>
        node.localPosition = clip.GetValue(node.localPosition, factor);
}
