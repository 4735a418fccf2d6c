namespace Mox.Tween;

/// <summary>Where a tween item takes its values from.</summary>
public enum TweenType
{
    /// <summary>A straight line from its "from" value to its "to" value.</summary>
    Lerp,

    /// <summary>One curve for each component.</summary>
    Curve,
}
