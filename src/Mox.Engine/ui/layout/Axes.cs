namespace Engine;

/// <summary>Lets one piece of code serve widths and heights.</summary>
internal static class Axes
{
    public static readonly Axis[] Both = [Axis.Horizontal, Axis.Vertical];

    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    /// <summary>The aligned point as a fraction of the rectangle, from the bottom left.</summary>
    public static Vector2 Pivot(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
