namespace Engine;

/// <summary>An outline in its object's xy plane, for hit areas and 2D maps. Rays and spheres do not see it.</summary>
public sealed class PolygonCollider : Component
{
    /// <summary>The corners in order, either way round, in the object's own space.</summary>
    public Vector2[] points { get; set => field = value ?? []; } = [];

    /// <summary>Whether a point, given by its x and y in the world, lies inside the outline.</summary>
    public bool Contains(Vector2 point)
    {
        if (points.Length < 3)
            return false;

        bool isInside = false;
        Vector2 from = ToWorld(points[^1]);
        foreach (Vector2 corner in points)
        {
            Vector2 to = ToWorld(corner);
            if (from.Y > point.Y != to.Y > point.Y)
                isInside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }

        return isInside;
    }

    /// <summary>The x and y of the corners in the world.</summary>
    internal Vector2[] GetWorldPoints() => Array.ConvertAll(points, ToWorld);

    private Vector2 ToWorld(Vector2 point) => transform.TransformPoint(new Vector3(point, 0)).XY();
}
