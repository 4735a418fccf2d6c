/*
 * Builds and tests flat areas with NetTopologySuite and turns them into meshes. Callers make
 * simple areas here, combine them with Union, Buffer and Difference, ask IsNear where things may
 * stand, and use ToShape for what needs faces.
 */
using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Village;

/// <summary>Areas of the ground. Their y is the world's z.</summary>
internal static class Regions
{
    private static readonly GeometryFactory Factory = GeometryFactory.Default;

    public static Geometry Rectangle(SKRect area) =>
        Factory.ToGeometry(new Envelope(area.Left, area.Right, area.Top, area.Bottom));

    public static Geometry Circle(float x, float z, float radius) => new Point(x, z).Buffer(radius, 6);

    /// <summary>
    /// The round caps reach half the width beyond both ends.
    /// </summary>
    public static Geometry Strip(float width, params IEnumerable<(float X, float Z)> line) =>
        new LineString([.. line.Select(point => new Coordinate(point.X, point.Z))]).Buffer(width / 2, 3);

    public static Geometry Around(IEnumerable<Vector3> points) =>
        new ConvexHull([.. points.Select(point => new Coordinate(point.X, point.Z))], Factory).GetConvexHull();

    public static Geometry Union(params IEnumerable<Geometry> parts) => Factory.BuildGeometry(parts).Union();

    /// <summary>
    /// A point inside has distance 0, so the default asks whether the region covers the point.
    /// </summary>
    public static bool IsNear(this Geometry region, Vector3 point, float distance = 0) =>
        region.IsWithinDistance(new Point(point.X, point.Z), distance);

    /// <summary>
    /// A triangle's ring has four coordinates, the last repeating the first, so three are read.
    /// </summary>
    public static Shape ToShape(Geometry region, float y, SKColor color) => new(
        from triangle in (GeometryCollection)ConstrainedDelaunayTriangulator.Triangulate(region)
        let corners = Array.ConvertAll(triangle.Coordinates, corner => new Vector3((float)corner.X, y, (float)corner.Y))
        select new Face(corners[0], corners[1], corners[2], color).Facing(Vector3.UnitY));
}
