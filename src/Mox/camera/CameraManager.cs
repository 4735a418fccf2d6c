using Mox.Base;
using Mox.Util;

namespace Mox.Cam;

/// <summary>Knows the client's four cameras, and converts between the screen and the map camera's world.</summary>
/// <remarks>Screen points are in pixels from the bottom left. A ground point is the (x, z) of a world point.</remarks>
public sealed class CameraManager : USingleton<CameraManager>
{
    private const float PickingRange = 100;

    public Camera? mapCamera;
    public Camera? storyCamera;
    public Camera? uiCamera;
    public Camera? shadowCamera;

    /// <summary>The camera that shows the playing field.</summary>
    public static Camera? map => Instance.mapCamera;

    /// <summary>The camera for cut scenes.</summary>
    public static Camera? story => Instance.storyCamera;

    /// <summary>The camera that draws the UI on top of the others.</summary>
    public static Camera? ui => Instance.uiCamera;

    /// <summary>The camera that looks along the light, for a <c>CameraShadow</c>.</summary>
    public static Camera? shadow => Instance.shadowCamera;

    public static SceneObject mapNode => map!.sceneObject;
    public static SceneObject storyNode => story!.sceneObject;
    public static SceneObject uiNode => ui!.sceneObject;
    public static SceneObject shadowNode => shadow!.sceneObject;

    public static Transform mapTF => mapNode.transform;
    public static Transform storyTF => storyNode.transform;
    public static Transform uiTF => uiNode.transform;
    public static Transform shadowTF => shadowNode.transform;

    /// <summary>Where a world point is on the screen. The result does not tell if it is behind the camera.</summary>
    public static Vector2 WorldPointToScreenPoint(Vector3 wp) => map!.WorldToScreenPoint(wp).XY();

    /// <summary>
    /// The ground point of a screen point at distance 0: for a perspective camera, always the camera's own. The
    /// world point is also logged.
    /// </summary>
    public static Vector2 ScreenPointToWorldPoint(Vector2 sp)
    {
        Vector3 point = map!.ScreenToWorldPoint(new Vector3(sp, 0));
        Log.Info($"({point.X}, {point.Y}, {point.Z})");
        return V2Util.V3ToV2(point);
    }

    /// <summary>
    /// The nearest point under a screen point, within 100 units, of a collider on the mask's layers; else (0, 0, 0).
    /// </summary>
    public static Vector3 ScreenPointToHitPoint(Vector2 sp, int mask) => Pick(sp, mask)?.Point ?? default;

    /// <summary>The ground point of <see cref="ScreenPointToHitPoint"/>.</summary>
    public static Vector2 ScreenPointToHitPoint2D(Vector2 sp, int mask) =>
        V2Util.V3ToV2(ScreenPointToHitPoint(sp, mask));

    /// <summary>The object that <see cref="ScreenPointToHitPoint"/> hits, or nil.</summary>
    public static SceneObject? ScreenPointToHitNode(Vector2 sp, int mask) => Pick(sp, mask)?.Collider.sceneObject;

    /// <summary>
    /// Where the line of sight through a screen point has the height y, even if that is behind the camera. A level
    /// line gives the point at which it starts.
    /// </summary>
    public static Vector3 ScreenPointToHorizontalPlanePoint(Vector2 sp, float y)
    {
        // Turning a level direction by a quaternion leaves an error of about this size in its height.
        const float Level = 1e-6f;

        Ray ray = map!.ScreenPointToRay(sp);
        return MathF.Abs(ray.direction.Y) < Level
            ? ray.origin
            : ray.GetPoint((y - ray.origin.Y) / ray.direction.Y) with { Y = y };
    }

    internal void SetMapCamera(Transform node) => mapCamera = node.GetComponent<Camera>();

    internal void SetStoryCamera(Transform node) => storyCamera = node.GetComponent<Camera>();

    internal void SetUICamera(Transform node) => uiCamera = node.GetComponent<Camera>();

    internal void SetShadowCamera(Transform node) => shadowCamera = node.GetComponent<Camera>();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        mapCamera = storyCamera = uiCamera = shadowCamera = null;
    }

    private static RayHit? Pick(Vector2 screenPoint, int mask) =>
        Physics.Raycast(map!.ScreenPointToRay(screenPoint), PickingRange, mask, out RayHit hit) ? hit : null;
}
