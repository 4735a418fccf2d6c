using Mox.UI;
using Mox.Util;

namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>Turns a node, in the world, to so many degrees about y and to none about x and z.</summary>
    public static void SetYAxisAngle(Transform node, float angle) => node.eulerAngles = new Vector3(0, angle, 0);

    /// <summary>Turns a node, in the world, to so many degrees about z and to none about x and y.</summary>
    public static void SetZAxisAngle(Transform node, float angle) => node.eulerAngles = new Vector3(0, 0, angle);

    /// <summary>The degrees by which a node is turned about y, in the world.</summary>
    public static float GetYAxisAngle(Transform node) => node.eulerAngles.Y;

    /// <summary>The degrees by which a node is turned about z, in the world.</summary>
    public static float GetZAxisAngle(Transform node) => node.eulerAngles.Z;

    /// <summary>Turns a node to face a direction of the ground plane, whose y is the world's z.</summary>
    public static void LookAtPos2D(Transform node, Vector2 pos2D) =>
        SetYAxisAngle(node, Vector2WorldAngle(Vector2.UnitY, pos2D));

    /// <summary>Moves a node to a point of the ground plane, keeping its height.</summary>
    public static void SetPos2D(Transform node, Vector2 point) => node.position = V2Util.V2ToV3(point, node.position.Y);

    /// <summary>The point of the UI root that covers a world point, as the map camera sees it; z is 0.</summary>
    public static Vector3 WorldPointToRootUIPoint(Vector3 wp) => new(UIManager.WorldPointToRootUIPoint(wp), 0);
}
