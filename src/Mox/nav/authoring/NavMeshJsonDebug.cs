using Mox.Util;

namespace Mox.Nav;

/// <summary>
/// Shows the outlines of the navigation mesh's areas, and moves its object to the middle of the level.
/// </summary>
internal sealed class NavMeshJsonDebug : Component
{
    private const string Safe = "Safe";
    private const string PK = "PK";

    public Vector2[][] walkablePolygons = [];
    public Vector2[][] blockPolygons = [];
    public Vector2[][] safePolygons = [];
    public Vector2[][] pkPolygons = [];

    private NavGraph? _exported;

    protected override void OnCreate() => Export();

    // The surfaces may come later in the scene than this object.
    protected override void OnStart()
    {
        if (_exported != Navigation.Current.Graph)
            Export();
    }

    protected override void OnDrawDebug()
    {
        Draw(walkablePolygons, Color.green);
        Draw(blockPolygons, Color.red);
        Draw(safePolygons, Color.blue);
        Draw(pkPolygons, Color.yellow);
    }

    private static void Draw(Vector2[][] polygons, Color color)
    {
        foreach (Vector2[] polygon in polygons)
            DebugUtil.DrawPolygon2D(polygon, 0, color);
    }

    private void Export()
    {
        _exported = Navigation.Current.Graph;
        Dictionary<string, Vector2[][]> areas = NavHelper.GetCurrentAreaPolygons([NavHelper.Walkable, Safe, PK]);
        (walkablePolygons, blockPolygons) = (areas[NavHelper.Walkable], areas[NavHelper.Block]);
        (safePolygons, pkPolygons) = (areas[Safe], areas[PK]);
        if (walkablePolygons is [var first, ..])
            transform.position = V2Util.V2ToV3(V2Util.GetRect(first).center);
    }
}
