/*
 * Builds plants from simple shapes, coloured by the caller where a method takes a colour. Tree and
 * Bush share Foliage, which makes a leafy ball round its own centre for them to place. The class
 * keeps no state.
 */
namespace Village;

internal static class Plants
{
    public static Shape Tree(SKColor color) =>
        Lathe(Bark, 6, (0.4f, 0), (0.24f, 0.35f), (0.18f, 2)) + Foliage(color, 1.3f).At(0, 2.8f, 0)
        + Foliage(color.Lighter(-0.06f), 0.9f).At(0.9f, 2.05f, -0.2f) + Foliage(color, 0.8f).At(-0.85f, 2.15f, -0.4f)
        + Foliage(color.Lighter(-0.1f), 0.85f).At(-0.1f, 2.1f, 0.9f);

    /// <summary>
    /// Each tier starts 0.8 above the last but is at least 1.3 tall, so the tiers overlap and hide
    /// the trunk between them. Rough and Mottled apply to the tiers, not the trunk.
    /// </summary>
    public static Shape Pine() =>
        Cylinder(Bark, 0.22f, 1, 5)
        + Shape.Repeat(4, i => Cone(Fir.Mix(Leaf, i * 0.17f), 1.45f - i * 0.29f, 1.6f - i * 0.1f, 7)
            .Turned(0, i * 25, 0).At(0, 0.75f + i * 0.8f, 0)).Rough(0.07f).Mottled(0.04f);

    /// <summary>
    /// Berries start 0.53 above the centre, just over the foliage's half height of 0.528, and are
    /// turned about that centre before the lift to 0.35. Steps of 137 degrees keep the seven from
    /// lining up.
    /// </summary>
    public static Shape Bush(SKColor berries) =>
        Foliage(Leaf, 0.6f).At(0, 0.35f, 0) + Foliage(Leaf.Mix(Fir, 0.4f), 0.42f).At(0.55f, 0.22f, -0.1f)
        + Shape.Repeat(7, i => Ball(berries, 0.08f, 4).At(0, 0.53f, 0).Turned(35 + i * 8, i * 137, 0).At(0, 0.35f, 0));

    /// <summary>
    /// The float in 360f spaces the seven ribs evenly; integer division would cut 51.4 degrees to
    /// 51 and leave a gap.
    /// </summary>
    public static Shape Pumpkin() =>
        Shape.Repeat(7, i => Ball(Orange.Lighter(i % 2 * -0.07f), 0.42f, 8).Scaled(0.72f, 1, 0.9f).At(0, 0.4f, 0.24f)
            .Turned(0, i * 360f / 7, 0))
        + Lathe(Fir, 5, (0.13f, 0), (0.06f, 0.15f), (0.07f, 0.32f), (0, 0.32f)).Turned(0, 0, 14).At(0, 0.7f, 0)
        + Ball(Leaf, 0.2f, 5).Scaled(1.2f, 0.2f, 0.8f).At(0.24f, 0.85f, -0.05f);

    public static Shape Sunflower() =>
        Cylinder(Fir, 0.035f, 1.4f, 4)
        + Ball(Leaf, 0.2f, 4).Scaled(1.3f, 0.3f, 0.8f).Turned(0, 0, 25).At(0.2f, 0.7f, 0).Paired()
        + (Ball(Gold, 0.13f, 4).Scaled(0.9f, 0.3f, 1.3f).At(0, 0, 0.24f).Around(9) + Cylinder(Bark, 0.15f, 0.06f))
            .Turned(-55, 0, 0).At(0, 1.4f, -0.06f);

    /// <summary>Three blades that face the camera.</summary>
    public static Shape Tuft(SKColor color) => new Shape(Enumerable.Range(-1, 3).Select(i => new Face(
        new(i * 0.1f - 0.06f, 0, 0), new(i * 0.2f, 0.3f - i * i * 0.08f, 0.12f), new(i * 0.1f + 0.06f, 0, 0), color)));

    /// <summary>
    /// The heart lies 0.01 above the petals so that the two discs don't share a plane.
    /// </summary>
    public static Shape Flower(SKColor color) =>
        (Disc(color, 0.11f, 5) + Disc(Orange.Mix(Gold, 0.6f), 0.045f, 3).At(0, 0.01f, 0)).Turned(-25, 0, 0)
            .At(0, 0.12f, 0);

    /// <summary>
    /// Painted measures height from the ball's centre, so it must run before a caller moves the
    /// ball. The lower half keeps its colour and the top gains nearly 0.18 of gold. Painted ignores
    /// the face's earlier colour, so Mottled has to follow it.
    /// </summary>
    private static Shape Foliage(SKColor color, float radius) => Ball(color, radius, 8).Scaled(1, 0.88f, 1)
        .Rough(radius * 0.11f)
        .Painted(face => color.Mix(Gold, Math.Max(face.Middle.Y / radius, 0) * 0.2f))
        .Mottled(0.05f);
}
