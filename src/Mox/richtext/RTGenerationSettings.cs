namespace Mox.RT;

/// <summary>How a rich text is drawn outside its tags, and in what box. It never changes, so cells share it.</summary>
public sealed record RTGenerationSettings
{
    internal Alignment textAnchor { get; init; }
    internal Vector2 textPivot { get; init; }

    /// <summary>The pixels in a unit. It decides how finely glyphs are painted, never where they go.</summary>
    internal float scaleFactor { get; init; } = 1;

    internal Color color { get; init; }
    internal Font? font { get; init; }
    internal int fontSize { get; init; }
    internal FontStyle fontStyle { get; init; }
    internal Vector2 transformPivot { get; init; }
    internal HorizontalOverflow horizontalOverflow { get; init; }
    internal VerticalOverflow verticalOverflow { get; init; }

    /// <summary>The size of the box; 0 on an axis means no limit.</summary>
    internal Vector2 extents { get; init; }

    /// <summary>Added after every line.</summary>
    internal float lineSpacing { get; init; }

    /// <summary>Added after every cell.</summary>
    internal float charSpacing { get; init; }

    /// <summary>Colours and vectors are compared within the engine's tolerance.</summary>
    public bool Equals(RTGenerationSettings? other) =>
        other is not null && Exact == other.Exact && Vector4.Distance(color, other.color) < Vectors.Tolerance
        && transformPivot.IsNear(other.transformPivot) && extents.IsNear(other.extents);

    public override int GetHashCode() => Exact.GetHashCode();

    public override string ToString() => string.Join(
        ',', textAnchor, scaleFactor, color, font, fontSize, fontStyle, transformPivot, horizontalOverflow,
        verticalOverflow, extents, lineSpacing, charSpacing);

    private (Alignment, float, Font?, int, FontStyle, HorizontalOverflow, VerticalOverflow, float, float) Exact =>
        (textAnchor, scaleFactor, font, fontSize, fontStyle, horizontalOverflow, verticalOverflow,
            lineSpacing, charSpacing);
}
