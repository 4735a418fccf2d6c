namespace Mox.Lerp;

/// <summary>Moves a point of a plane over time, as <see cref="LerpFloat"/> moves a number.</summary>
internal struct LerpVector2
{
    public Vector2 from;
    public Vector2 to;
    public float start;
    public float length;
    public float percent;

    public readonly float stop => start + length;
    public readonly float distance => Vector2.Distance(from, to);
    public readonly float distanceX => MathF.Abs(from.X - to.X);
    public readonly float distanceY => MathF.Abs(from.Y - to.Y);

    public Vector2 Do(float now) => Vector2.Lerp(from, to, percent = Progress.Clamped(now, start, length));
}
