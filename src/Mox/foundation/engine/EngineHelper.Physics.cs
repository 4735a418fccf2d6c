namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>Enables or disables the colliders of the active objects under a node.</summary>
    public static void EnableAllCollider(Transform? root, bool b)
    {
        foreach (Collider collider in ActiveUnder<Collider>(root))
            collider.enabled = b;
    }

    /// <summary>
    /// The first point at which a ray meets a collider on the layers of the mask; (0, 0, 0) for none.
    /// </summary>
    public static Vector3 Raycast(Vector3 origin, Vector3 direction, float distance, int mask) =>
        Physics.Raycast(new Ray(origin, direction), distance, mask, out RayHit hit) ? hit.Point : default;

    /// <summary><see cref="Raycast"/> straight down, without a limit.</summary>
    public static Vector3 RaycastDown(Vector3 origin, int mask) =>
        Raycast(origin, new Vector3(0, -1, 0), float.PositiveInfinity, mask);
}
