/*
 * Tweens a node's local Euler angles as plain numbers.
 */
namespace Mox.Tween;

/// <summary>Turns a node within its parent, in degrees.</summary>
public sealed class TITransformLocalEulerAngles : NodeItem
{
    public static TITransformLocalEulerAngles Create(Transform node, Vector3 from, Vector3 to) =>
        CreateByVector3<TITransformLocalEulerAngles>(node, from, to);

    /// <summary>
    /// Angles don't take the shorter way: a straight line from 350 to 10 passes 180.
    /// </summary>
    private protected override void Write(Transform node, float factor) =>
        node.localEulerAngles = clip.GetValue(node.localEulerAngles, factor);
}
