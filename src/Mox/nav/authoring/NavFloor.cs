using Mox.Util;

namespace Mox.Nav;

/// <summary>
/// Holds the outline of a floor, and the settings for <see cref="NavHelper.MakePolygonMesh2D"/> to mesh it by.
/// </summary>
internal sealed class NavFloor : Component
{
    [LayerMask]
    public int raycastMask = -1;

    public float cell = 0.5f;
    public Transform?[] points = [];

    protected override void OnCreate() => sceneObject.GetOrAdd<MeshRenderer>();

    protected override void OnDrawDebug() => DebugUtil.DrawPolygon(NodePositions.Of(points), Color.green);
}
