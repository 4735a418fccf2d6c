/*
 * Holds the hats by name in a table that is built once, when the class is first used, and shared
 * by its readers. The private helpers make the repeated trimmings, which the entries then place or
 * copy round the crown.
 */
namespace Village;

/// <summary>The shop's wares. A hat's origin sits on the crown of the head, and its front is +z.</summary>
internal static class Hats
{
    /// <summary>
    /// The wizard's bend grows with the cube of the height: the tip at 0.95 shifts by 0.3, which is
    /// why the gold ball sits at x 0.3. Change both together.
    /// </summary>
    public static readonly OrderedDictionary<string, Shape> All = new()
    {
        ["Straw"] = Lathe(Straw, 12, (0, 0), (0.68f, -0.04f), (0.33f, 0.08f), (0.28f, 0.3f), (0, 0.35f)).Mottled(0.07f)
            + Band(Red, 0.335f, 0.07f),
        ["Toadstool"] = Lathe(Cream, 12, (0, 0), (0.58f, 0))
            + Lathe(Red, 12, (0.58f, 0), (0.54f, 0.18f), (0.33f, 0.4f), (0, 0.48f))
            + Spot(0.44f, 0.29f, 46).Around(6) + Spot(0.17f, 0.44f, 14).Around(3),
        ["Wizard"] = Lathe(Plum, 10, (0, 0), (0.6f, -0.02f), (0.33f, 0.07f), (0.2f, 0.45f), (0.11f, 0.72f), (0, 0.95f))
                .Bent(point => point with { X = point.X + point.Y * point.Y * point.Y * 0.35f })
            + Band(Gold, 0.335f, 0.06f) + Ball(Gold, 0.07f).At(0.3f, 0.95f, 0),
        ["Garland"] = Shape.Repeat(12, i => Ball(i % 2 == 0 ? Leaf : i % 4 == 1 ? Pink : Cream, 0.1f + i % 2 * 0.03f, 6)
            .At(0, 0.02f, 0.36f).Turned(0, i * 30, 0)),
        ["Topper"] =
            Lathe(Plum.Lighter(-0.65f), 12, (0, 0), (0.5f, 0), (0.5f, 0.05f), (0.29f, 0.05f), (0.34f, 0.6f), (0, 0.6f))
            + Band(Teal, 0.325f, 0.06f),
        ["Crown"] = Lathe(Gold, 12, (0, 0), (0.3f, 0), (0.35f, 0.2f), (0.28f, 0.2f))
            + Lathe(Red, 8, (0.29f, 0.17f), (0.22f, 0.36f), (0, 0.45f)) + Prong().At(0, 0.19f, 0.31f).Around(6),
    };

    private static Shape Prong() =>
        Gable(Gold, 0.32f, 0.24f, 0.05f) + Ball(Cream, 0.05f, 5).At(0, 0.26f, 0)
        + Ball(Teal, 0.05f, 4).At(0, -0.08f, 0.03f);

    /// <summary>
    /// The band starts 0.01 outside the given radius and narrows by 0.03 as it rises, to follow a
    /// tapering crown without sinking into it.
    /// </summary>
    private static Shape Band(SKColor color, float radius, float y) =>
        Lathe(color, 12, (radius + 0.01f, y), (radius - 0.02f, y + 0.11f));

    /// <summary>
    /// Flattens before tilting, so that the thin side follows the slope of the cap.
    /// </summary>
    private static Shape Spot(float radius, float y, float tilt) =>
        Ball(Cream, 0.1f, 6).Scaled(1, 0.25f, 1).Turned(tilt, 0, 0).At(0, y, radius);
}
