namespace Village;

/// <summary>
/// Chance that depends on a place alone, so that a change in one spot leaves all the others as they were.
/// </summary>
internal static class Noise
{
    /// <summary>A number from -1 to 1. Each salt gives another for the same place.</summary>
    public static float At(Vector3 place, int salt = 0)
    {
        uint hash = (uint)salt;
        for (int axis = 0; axis < 3; axis++)
        {
            hash = (hash + (uint)(int)MathF.Round(place[axis] * 173) + 0x9e3779b9) * 0x85ebca6b;
            hash = (hash ^ hash >> 15) * 0xc2b2ae35;
            hash ^= hash >> 13;
        }

        return hash % 2001 / 1000f - 1;
    }

    public static Vector3 Offset(Vector3 place) => new(At(place, 1), At(place, 2), At(place, 3));

    /// <summary>Points on the ground about a step apart, each nudged off its place in the grid.</summary>
    public static IEnumerable<Vector3> Scatter(SKRect area, float step, float disorder = 0.5f) =>
        from row in Enumerable.Range(0, (int)(area.Height / step))
        from column in Enumerable.Range(0, (int)(area.Width / step))
        let place = new Vector3(area.Left + (column + row % 2 / 2f) * step, 0, area.Top + row * step)
        select place + (Offset(place) with { Y = 0 }) * step * disorder;
}
