/*
 * Builds outdoor props by joining simple shapes with +, and keeps no state of its own. Chained
 * calls run left to right, so a turn before At spins a piece in place, while a turn after it
 * swings the piece round the origin. Member calls bind tighter than +, so a trailing Rough or
 * Mottled touches only the term it follows.
 */
namespace Village;

/// <summary>The small things that stand about.</summary>
internal static class Furniture
{
    /// <summary>
    /// Four pickets stand 0.4 apart, from x -0.6 to 0.6, so fences set 1.6 apart keep that spacing
    /// across the join.
    /// </summary>
    public const float FenceLength = 1.6f;

    /// <summary>One length of fence along x.</summary>
    public static Shape Fence() =>
        Shape.Repeat(2, i => Box(Wood, FenceLength, 0.11f, 0.06f).At(0, 0.25f + i * 0.32f, 0.06f))
        + Shape.Repeat(4, i => (Box(Cream, 0.19f, 0.78f, 0.06f) + Gable(Cream, 0.19f, 0.14f, 0.06f).At(0, 0.78f, 0))
            .Turned(0, 0, i % 3 * 3 - 3).At((i - 1.5f) * FenceLength / 4, 0, 0));

    public static Shape Lamp() =>
        Cylinder(Stone, 0.2f, 0.25f, 6) + Cylinder(Ink.Lighter(0.1f), 0.06f, 2, 6)
        + Lathe(Gold.Lighter(0.45f), 4, (0, 2), (0.16f, 2), (0.25f, 2.42f))
        + Cone(Ink.Lighter(0.1f), 0.34f, 0.25f, 4).At(0, 2.42f, 0);

    /// <summary>
    /// The profile climbs the outside, steps in over the rim at 0.9 and drops to a lid at 0.85. The
    /// hoops' radius of 0.42 clears the staves, which reach 0.41.
    /// </summary>
    public static Shape Barrel() =>
        Lathe(Wood, 10, (0.32f, 0), (0.41f, 0.3f), (0.41f, 0.6f), (0.32f, 0.9f), (0.27f, 0.9f), (0.27f, 0.85f),
            (0, 0.85f))
            .Mottled(0.05f)
        + Shape.Repeat(2, i => Lathe(Slate, 10, (0.42f, 0), (0.42f, 0.07f), (0.3f, 0.07f)).At(0, 0.22f + i * 0.38f, 0));

    /// <summary>
    /// The remainder picks the column and the integer division the row: apple 5 lands at x 0.24, z
    /// 0.
    /// </summary>
    public static Shape AppleCrate() =>
        Box(Wood.Lighter(0.2f), 0.85f, 0.5f, 0.85f) + Box(Bark, 0.1f, 0.56f, 0.1f).At(0.4f, 0, 0.4f).Around(4)
        + Shape.Repeat(9, i =>
            Ball(Red.Mix(Gold, i % 4 * 0.08f), 0.13f, 6).At((i % 3 - 1) * 0.24f, 0.55f, (i / 3 - 1) * 0.24f));

    public static Shape Bench() =>
        Box(Wood, 1.7f, 0.09f, 0.5f).At(0, 0.42f, 0) + Box(Wood, 1.7f, 0.28f, 0.07f).At(0, 0.68f, 0.25f)
        + (Box(Bark, 0.1f, 0.42f, 0.42f) + Box(Bark, 0.1f, 0.9f, 0.07f).At(0, 0, 0.31f)).At(0.65f, 0, 0).Paired();

    public static Shape Rock() =>
        Ball(Stone, 0.5f, 6).Scaled(1.2f, 0.75f, 1).Rough(0.09f).Mottled(0.08f).At(0, 0.1f, 0);

    public static Shape Haystack() =>
        Lathe(Straw, 9, (0.9f, 0), (1, 0.5f), (0.75f, 1.2f), (0.35f, 1.65f), (0, 1.8f)).Rough(0.05f).Mottled(0.08f)
        + Cylinder(Bark, 0.04f, 2.2f, 4);

    /// <summary>
    /// An arm is built upright with its hand on top, then turned to lie along +x before it is
    /// paired.
    /// </summary>
    public static Shape Scarecrow() =>
        Cylinder(Bark, 0.05f, 1.5f, 4) + Lathe(Teal, 6, (0, 0.7f), (0.36f, 0.7f), (0.24f, 1.45f), (0, 1.5f))
        + (Cylinder(Teal, 0.11f, 0.6f, 6) + Cone(Straw, 0.12f, 0.25f, 5).At(0, 0.6f, 0)).Turned(0, 0, -85)
            .At(0.1f, 1.3f, 0).Paired()
        + Ball(Sand, 0.28f).At(0, 1.72f, 0) + Ball(Ink, 0.04f, 4).At(0.1f, 1.72f, -0.25f).Paired()
        + Hats.All["Straw"].Scaled(0.7f).Turned(15, 0, 8).At(0, 1.9f, 0);

    /// <summary>What is left of a bridge on one bank. It reaches toward +x.</summary>
    public static Shape Jetty() =>
        Shape.Repeat(5, i => Box(Wood.Lighter(i % 3 * 0.09f), 0.32f, 0.1f, 1.7f).Turned(0, i % 3 * 3 - 3, 0)
            .At(i * 0.36f - 0.7f, -0.05f, 0))
        + Shape.Repeat(2, i => Cylinder(Bark, 0.11f, 1.3f, 6).At(0.7f, -0.8f, i * 1.8f - 0.9f));
}
