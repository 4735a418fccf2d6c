namespace GameTRD;

/// <summary>
/// Path finding on a 2D map made of outlines. Call SetMain, then SetBlock for each obstacle, then Build.
/// </summary>
public static class Nav2DHelper
{
    private static PolygonMap Map =>
        PolygonMap.Current
        ?? throw new InvalidOperationException("There is no 2D map; call Nav2DHelper.SetMain first.");

    /// <summary>Makes an object the current map, with a walkable outline in the object's own space.</summary>
    public static void SetMain(SceneObject go, Vector2[] points)
    {
        go.GetOrAdd<PolygonCollider>().points = points;
        var map = go.GetOrAdd<PolygonMap>();
        map.MakeCurrent();
        map.NoteChange();
    }

    /// <summary>
    /// Adds an obstacle to the current map, as a new child of an object. Its outline is in world space.
    /// </summary>
    public static void SetBlock(SceneObject go, Vector2[] points)
    {
        // An obstacle joins the map that is current when it is made; without one it would be lost without a word.
        _ = Map;
        Transform parent = go.transform;
        parent.EnsureAlive();
        var block = new SceneObject();
        block.transform.parent = parent;
        block.AddComponent<PolygonCollider>().points = points;
        block.AddComponent<PolygonObstacle>();
    }

    /// <summary>
    /// Works out the walkable area, which keeps 0.05 units from obstacles. Later changes need another call.
    /// </summary>
    public static void Build()
    {
        Map.regeneratesOnChange = false;
        Map.Generate();
    }

    /// <summary>Whether a point is in the walkable area.</summary>
    public static bool IsValid(Vector2 point) => Map.Area.Contains(point);

    /// <summary>The target if it is walkable, or else the nearest point of the walkable area's edge.</summary>
    public static Vector2 GetCloserPoint(Vector2 target) => IsValid(target) ? target : Map.Area.ClosestPoint(target);

    /// <summary>GetCloserPoint of the target if that can be walked to in a straight line, or else the source.</summary>
    public static Vector2 GetLOSPoint(Vector2 src, Vector2 tar)
    {
        Vector2 closer = GetCloserPoint(tar);
        return Map.Area.HasLineOfSight(src, closer) ? closer : src;
    }

    /// <summary>
    /// Asks for the shortest path. In the next frame the callback gets its points and true, or no points and false.
    /// Without a map it is never called.
    /// </summary>
    public static void FindPath(Vector2 start, Vector2 end, Action<Vector2[], bool>? callback) =>
        PolygonMap.Current?.RequestPath(start, end, callback);

    /// <summary>FindPath, to GetCloserPoint of the end.</summary>
    public static void FindPathCloser(Vector2 start, Vector2 end, Action<Vector2[], bool>? callback) =>
        PolygonMap.Current?.RequestPath(start, GetCloserPoint(end), callback);
}
