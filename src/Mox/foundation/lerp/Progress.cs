namespace Mox.Lerp;

/// <summary>How far a span of time has come. One without a length is over the moment it starts.</summary>
internal static class Progress
{
    public static float Clamped(float now, float start, float length) => Maths.Clamp01(Unclamped(now, start, length));

    public static float Unclamped(float now, float start, float length)
    {
        float percent = (now - start) / length;
        return float.IsNaN(percent) ? 1 : percent;
    }
}
