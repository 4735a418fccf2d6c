/*
 * Assembles the cottage, well, stall and mill by adding up simple solids. A part is usually turned
 * about its own origin before At moves it, since turning it afterwards would swing it about the
 * building's. Cottage puts walls, openings and one of two roofs together from the private pieces,
 * and Well and Mill reuse some of them. Plan places the results and hangs the sails on the mill as
 * a node of their own.
 */
namespace Village;

/// <summary>The houses. Their fronts face -z, toward the camera.</summary>
internal static class Buildings
{
    /// <summary>
    /// Plan puts the chimney's node at this same point, so the two move together.
    /// </summary>
    public static readonly Vector3 ChimneyTop = new(1.3f, 4.9f, 0.7f);
    public static readonly Vector3 MillHub = new(0, 4.1f, -1.75f);

    private const float Width = 4.4f, Depth = 3.5f, Height = 2.4f, Rise = 1.7f;

    public static Shape Cottage(SKColor roof, SKColor shutters, bool gableInFront)
    {
        Shape post = Box(Bark, 0.22f, Height, 0.22f).At(Width / 2 - 0.05f, 0, Depth / 2 - 0.05f);
        Shape walls = Box(Stone, Width + 0.2f, 0.4f, Depth + 0.2f) + Box(Cream, Width, Height, Depth)
            + Box(Bark, Width + 0.1f, 0.18f, Depth + 0.1f).At(0, Height - 0.1f, 0) + post.Paired().Around(2);
        // Built around z = 0 and moved to the front wall, at z -1.75, in the last line.
        Shape front = Door(shutters) + Window(shutters).At(1.35f, 1.05f, 0).Paired();
        Shape side = Window(shutters).Turned(0, 90, 0).At(-Width / 2, 1.05f, 0).Paired();
        // Attic's ridge runs along z. For a gable at the side, span and length change places and
        // the whole is turned by 90 degrees; only that roof gets the dormer.
        Shape top =
            gableInFront ? Attic(roof, Width, Depth) : Attic(roof, Depth, Width).Turned(0, 90, 0) + Dormer(roof);
        // The top lies at y 0, so that At(ChimneyTop) lands it on that point. The foot is then at
        // 4.9 - 2.1 = 2.8, below the roof's slope there (about 3.1 or 3.4), so it does not float.
        Shape chimney = Box(Stone, 0.55f, 1.9f, 0.55f).At(0, -2.1f, 0)
            + Box(Stone.Lighter(-0.2f), 0.72f, 0.2f, 0.72f).At(0, -0.2f, 0) + Box(Ink, 0.4f, 0.02f, 0.4f);
        return walls + front.At(0, 0, -Depth / 2) + side + top.At(0, Height, 0) + chimney.At(ChimneyTop);
    }

    /// <summary>
    /// Ten stones stand 36 degrees apart, so 18 degrees a row sets each stone over a joint of the
    /// row below.
    /// </summary>
    public static Shape Well() =>
        Shape.Repeat(3, row => Box(Stone, 0.56f, 0.25f, 0.3f).At(0, row * 0.26f, 0.85f).Around(10)
            .Turned(0, row * 18, 0).Rough(0.025f).Mottled(0.12f))
        + Cylinder(Sky.Mix(Slate, 0.4f), 0.85f, 0.5f, 10)
        + Box(Bark, 0.15f, 2.2f, 0.15f).At(0.88f, 0, 0).Paired()
        + Cylinder(Wood, 0.08f, 2.1f).Turned(0, 0, 90).At(1.05f, 1.55f, 0)
        + Cylinder(Straw, 0.025f, 0.4f, 4).At(0, 1.15f, 0)
        + Lathe(Wood, 8, (0, 0), (0.14f, 0), (0.19f, 0.28f), (0, 0.2f)).At(0, 0.9f, 0)
        + Roof(Red, 0.7f, 1.6f, 0.3f).Turned(0, 90, 0).At(0, 2.2f, 0);

    public static Shape Stall()
    {
        Shape awning = Shape.Repeat(7, i =>
        {
            SKColor stripe = i % 2 == 0 ? Red : Cream;
            Shape cloth = Box(stripe, 0.46f, 0.05f, 1.5f).Turned(-16, 0, 0);
            return (cloth + Cylinder(stripe, 0.23f, 0.04f, 10).Turned(90, 0, 0).At(0, -0.27f, -0.74f))
                .At((i - 3) * 0.46f, 2.65f, 0.35f);
        });
        Shape wares = Shape.Join(Hats.All.Values.Take(3).Select((hat, i) => hat.Scaled(0.7f).At(i - 1, 0.9f, -0.2f)));
        return awning + wares + Box(Wood, 2.9f, 0.8f, 1.1f) + Box(Teal, 3.1f, 0.08f, 1.3f).At(0, 0.8f, 0)
            + (Box(Bark, 0.12f, 2.45f, 0.12f).At(1.5f, 0, -0.3f) + Box(Bark, 0.12f, 2.8f, 0.12f).At(1.5f, 0, 0.9f))
                .Paired();
    }

    /// <summary>
    /// The three cones shrink as they rise, with radii of 1.65, 1.2 and 0.75. The axle is here, but
    /// not the sails, which must turn without the tower.
    /// </summary>
    public static Shape Mill() =>
        Lathe(Stone, 8, (1.85f, 0), (1.75f, 0.7f), (0, 0.7f)) + Lathe(Cream, 8, (1.7f, 0.7f), (1.2f, 4))
        + Shape.Repeat(3, i =>
            Cone(Red.Lighter(i * 0.07f), 1.65f - i * 0.45f, 1.3f - i * 0.15f).At(0, 3.9f + i * 0.55f, 0))
        + Door(Teal).At(0, 0, -1.66f) + Cylinder(Bark, 0.14f, 1).Turned(90, 0, 0).At(MillHub);

    /// <summary>The mill's sails, about their hub.</summary>
    public static Shape Sails()
    {
        Shape sail = Box(Bark, 0.1f, 2.9f, 0.1f) + Box(Cream, 0.75f, 2.1f, 0.03f).At(0.42f, 0.75f, 0)
            + Shape.Repeat(5, i => Box(Wood, 0.85f, 0.05f, 0.07f).At(0.42f, 0.72f + i * 0.53f, 0));
        // The four sails turn about the origin, so a node at MillHub can rotate them in place.
        return Shape.Repeat(4, i => sail.Turned(0, 0, 20 + i * 90)) + Ball(Red, 0.25f);
    }

    private static Shape Attic(SKColor roof, float span, float length)
    {
        // The gold disc is narrower but 0.03 longer than the bark one, so it shows in front of its
        // frame.
        Shape pane = (Cylinder(Bark, 0.38f, 0.06f, 10) + Cylinder(Gold, 0.27f, 0.09f, 10)).Turned(-90, 0, 0);
        return Gable(Cream, span, Rise, length) + pane.At(0, 0.65f, -length / 2).Around(2)
            + Roof(roof, span, length, Rise);
    }

    private static Shape Dormer(SKColor roof) =>
        (Box(Cream, 1, 0.7f, 1.2f) + (Gable(Cream, 1, 0.45f, 1.2f) + Roof(roof, 0.8f, 0.9f, 0.45f)).At(0, 0.7f, 0)
            + Pane().Scaled(0.7f).At(0, 0.22f, -0.6f)).At(-0.6f, 0.35f, -1.05f);

    /// <summary>Rows of tiles on both sides of a ridge that runs along z.</summary>
    private static Shape Roof(SKColor color, float span, float length, float rise)
    {
        const float Overhang = 0.35f, Tile = 0.6f;
        float slope = float.Hypot(span / 2, rise) + Overhang, breadth = length + 2 * Overhang;
        // Rounding up keeps the spacing within Tile: a span of 3.5, a length of 4.4 and a rise of
        // 1.7 give a slope of 2.79 and a breadth of 5.1, hence 5 rows of 9.
        int rows = (int)MathF.Ceiling(slope / Tile), columns = (int)MathF.Ceiling(breadth / Tile);
        Shape side = Shape.Repeat(rows * columns, i =>
        {
            // The integer division gives the row and the remainder the column: with 9 columns,
            // tile 10 is in row 1, column 1.
            var place =
                new Vector3((i / columns + 0.5f) * slope / rows, 0.06f, (i % columns + 0.5f) * breadth / columns);
            return Box(color.Lighter(Noise.At(place) * 0.11f), slope / rows * 1.12f, 0.09f, breadth / columns)
                .Turned(0, 0, 9)
                .At(place with { X = place.X + Noise.At(place, 1) * 0.035f, Z = place.Z - breadth / 2 });
        });
        // The side was laid flat from the ridge outward, so it is turned down by the pitch, about
        // 44 degrees in that example, before Paired adds the other.
        return (side.Turned(0, 0, -float.RadiansToDegrees(MathF.Atan2(rise, span / 2))).Paired()
            + Box(color.Lighter(-0.25f), 0.26f, 0.2f, breadth + 0.1f)).At(0, rise, 0);
    }

    private static Shape Door(SKColor color)
    {
        // 0.966 is the cosine of 15 degrees, the ratio of inner to outer radius for twelve sides,
        // so the arch measures 2 * radius across its flats, like the box.
        Shape Arch(SKColor paint, float radius, float depth) =>
            Box(paint, 2 * radius, 1.4f, 2 * depth)
                + Cylinder(paint, radius / 0.966f, depth, 12).Turned(-90, 0, 0).At(0, 1.4f, 0);
        return Arch(Bark, 0.56f, 0.13f) + Arch(color, 0.43f, 0.16f) + Ball(Gold, 0.06f, 5).At(0.26f, 0.95f, -0.2f)
            + Box(Stone.Lighter(0.2f), 1.3f, 0.16f, 0.9f);
    }

    private static Shape Pane() =>
        Box(Bark, 0.72f, 0.82f, 0.1f) + Shape.Repeat(4, i =>
            Box(Gold.Lighter(0.3f), 0.26f, 0.3f, 0.13f).At((i % 2 - 0.5f) * 0.31f, 0.08f + i / 2 * 0.35f, 0));

    /// <summary>
    /// Odd balls are leaves; the even ones are blossoms, 0, 40 and 80% of the way from pink to red.
    /// </summary>
    private static Shape Window(SKColor shutters) =>
        Pane() + Box(shutters, 0.22f, 0.8f, 0.08f).At(0.48f, 0, 0).Paired()
        + Box(Wood, 0.9f, 0.2f, 0.5f).At(0, -0.22f, 0)
        + Shape.Repeat(5, i =>
            Ball(i % 2 == 1 ? Leaf : Pink.Mix(Red, i / 5f), 0.12f, 5).At((i - 2) * 0.17f, 0.03f, -0.17f));
}
