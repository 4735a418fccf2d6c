namespace Engine;

/// <summary>A rectangle, given by its bottom-left corner and its size.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(xMax, yMax);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => min + size / 2;

    /// <summary>From (0, 0) to (1, 1): in texture coordinates, the whole picture.</summary>
    internal static Rect Unit => new(0, 0, 1, 1);

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The left and bottom edges are inside; the right and top ones are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public readonly bool Overlaps(Rect other) => other.xMax > x && other.x < xMax && other.yMax > y && other.y < yMax;
}
