/*
 * Lays out the map as static areas and a list of props, from which the ground, the shadows, the
 * walkable area and the models are made. C# runs static initialisers from top to bottom, and these
 * build on one another: Land comes before Stream, Stream before Paths, and all of them before
 * Props, whose Forest reads them. Moved above what it reads, a field would see a null or an empty
 * rectangle. Walkable and ToModel only read the finished list, so a prop's new place reaches both.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;
using SharpGLTF.Schema2;

namespace Village;

/// <summary>
/// Where everything stands. A rectangle's top and bottom are its least and greatest z. What the game acts on (the
/// pumpkins, the merchant, the jump) is placed to match in Data/Scenes/Village.scene.json.
/// </summary>
internal static class Plan
{
    public const float StreamWidth = 3.8f;

    public static readonly SKRect Land = new(-40, -18, 48, 34);
    public static readonly SKRect Clearing = new(-16, -8, 22, 13);

    /// <summary>
    /// One point for each unit of z from -18 to 33. The land ends at 34, but the strip's round cap
    /// of 1.9 carries the middle past it.
    /// </summary>
    public static readonly Geometry Stream =
        Regions.Strip(
            StreamWidth, Enumerable.Range((int)Land.Top, (int)Land.Height).Select(z => (StreamX(z), (float)z)));

    public static readonly Geometry Square = Regions.Circle(0, 0.5f, 4.3f);
    public static readonly Geometry Field = Regions.Rectangle(new SKRect(14.6f, -2.2f, 19.9f, 2.7f)).Buffer(0.6, 2);

    /// <summary>
    /// Paths may run straight across the stream, because the water is cut out last. Along z = -1
    /// the middle of the stream is at x 9.9, which leaves a gap from about 8.0 to 11.8 with a jetty
    /// at each end.
    /// </summary>
    public static readonly Geometry Paths = Regions.Union(
        Square.Buffer(0.35),
        Regions.Strip(1.9f, (0, 0), (-0.8f, -5), (-2.6f, -8), (-3, -12), (-2, -17)),
        Regions.Strip(1.7f, (0, 0), (4.5f, -1.2f), (7, -1), (14, -1)),
        Regions.Strip(1.7f, (0, 0), (-5, -0.9f), (-8.5f, -1.7f), (-11.2f, -1.2f), (-11.8f, 0.5f)),
        Regions.Strip(1.5f, (0, 0), (-4.6f, 3.2f), (-6, 5.2f)),
        Regions.Strip(1.5f, (0, 0), (0.3f, 7.5f)),
        Regions.Strip(1.3f, (13, -1), (13.2f, 2.5f), (14.4f, 5.2f), (16.3f, 6.2f))).Difference(Stream);

    /// <summary>
    /// ToModel makes one mesh for each distinct model, so passing the same instance to several
    /// props stores its geometry once.
    /// </summary>
    private static readonly Shape
        Oak = Plants.Tree(Leaf), Maple = Plants.Tree(Orange.Mix(Gold, 0.3f)), Cherry = Plants.Tree(Pink),
        Pine = Plants.Pine(), Berries = Plants.Bush(Red), Roses = Plants.Bush(Cream), Sunflower = Plants.Sunflower(),
        Fence = Furniture.Fence(), Lamp = Furniture.Lamp(), Barrel = Furniture.Barrel(), Bench = Furniture.Bench(),
        Haystack = Furniture.Haystack(), Jetty = Furniture.Jetty(), Rock = Furniture.Rock();

    /// <summary>
    /// The names steer code: "Tree" is measured lower in Walkable, "Cottage" gains a chimney node
    /// and "Mill" its sails. A prop's index becomes its node's name, so an insertion renumbers
    /// those after it.
    /// </summary>
    public static readonly Prop[] Props =
    [
        new("Cottage", Buildings.Cottage(Red, Teal, gableInFront: true), -6.7f, 6.2f, Yaw: -28),
        new("Cottage", Buildings.Cottage(Teal, Red, gableInFront: false), 0.3f, 8.6f, Yaw: 4),
        new("Cottage", Buildings.Cottage(Straw, Slate, gableInFront: false), -12.3f, 2, Yaw: -16),
        new("Mill", Buildings.Mill(), 17, 7.6f, Yaw: 18),
        new("Well", Buildings.Well(), -0.6f, 1.6f, Yaw: -20),
        new("Stall", Buildings.Stall(), 5.2f, 4.3f, Yaw: 24),
        new("Crate", Furniture.AppleCrate(), 6.9f, 2.5f, Yaw: 40),
        new("Scarecrow", Furniture.Scarecrow(), 17.3f, 3, Yaw: 10),
        new("Jetty", Jetty, 7.9f, -1) { BlocksTheWay = false },
        new("Jetty", Jetty, 11.9f, -1, Yaw: 180) { BlocksTheWay = false },
        .. Many("Bench", Bench, (-4.9f, 1.2f, -65)),
        .. Many("Lamp", Lamp, (-2.6f, 4.9f, 0), (3.9f, -2.7f, 0), (-4.4f, -2.5f, 0), (13.1f, -2.7f, 0)),
        .. Many("Barrel", Barrel, (3.3f, 6.9f, 0), (4.1f, 7.3f, 20), (-9.3f, 1.6f, 0)),
        .. Many("Haystack", Haystack, (20.5f, 5.6f, 0), (13.9f, 9.2f, 40)),
        .. Many("Tree", Cherry, (-3.7f, 10.4f, 0), (-9.3f, -5.6f, 80)),
        .. Many("Tree", Maple, (6, 9.6f, 30), (21, 10, 0), (-14.5f, 7.5f, 50)),
        .. Many("Tree", Oak, (-11, 9.8f, 200), (-15, -4.5f, 0)),
        .. Many("Bush", Berries, (-2.9f, 6.6f, 0), (-9.6f, 3.6f, 90), (6.2f, -4.6f, 40), (13.6f, 6.6f, 0)),
        .. Many("Bush", Roses, (-4.3f, -5.6f, 200), (7.6f, 6.6f, 0), (21, -4, 0), (-14.9f, -0.9f, 0)),
        .. Row("Fence", Fence, (1.8f, -4.9f), (Furniture.FenceLength, 0.12f), 3),
        .. Row("Fence", Fence, (-9, 0.1f), (Furniture.FenceLength, 0.25f), 2),
        .. Row("Fence", Fence, (15.6f, 3.9f), (Furniture.FenceLength, 0), 4),
        .. Row("Fence", Fence, (21.2f, -1.7f), (0, Furniture.FenceLength), 4),
        .. Row("Sunflower", Sunflower, (-8.9f, 0.9f), (0.75f, 0.1f), 3),
        .. Row("Sunflower", Sunflower, (18.3f, 4.5f), (0.7f, 0), 2),
        .. BankRocks(),
        .. Forest(),
    ];

    /// <summary>The middle of the stream.</summary>
    public static float StreamX(float z) => 10.9f - MathF.Cos((z + 1) * 0.22f);

    /// <summary>
    /// The stream crosses the whole clearing, so the result falls into two parts, one on each bank.
    /// The jetties do not join them.
    /// </summary>
    public static Geometry Walkable()
    {
        // Points at or above Head are ignored, so the stall's awning at about 2.65 blocks nobody.
        // A tree counts only below Knee, which keeps the ground under its crown open.
        const float Knee = 0.1f, Head = 1.5f, Margin = 0.35f;
        Geometry obstacles = Regions.Union(
            from prop in Props
            where prop.BlocksTheWay
            let footprint =
                Regions.Around(prop.InPlace.Points.Where(point => point.Y < (prop.Name == "Tree" ? Knee : Head)))
            select footprint.Buffer(Margin, 2));
        Geometry free = Regions.Rectangle(Clearing).Difference(Stream).Difference(obstacles);
        // Drops corners that matter by less than about 0.06, for fewer triangles, without letting
        // outlines cross.
        return TopologyPreservingSimplifier.Simplify(free, 0.06);
    }

    /// <summary>All the props, with a node "Chimney" on each cottage and a clip that turns the mill's sails.</summary>
    public static byte[] ToModel()
    {
        var file = new ModelFile();
        Dictionary<Shape, Mesh> meshes = Props.Select(prop => prop.Model).Distinct()
            .ToDictionary(model => model, model => file.AddMesh([model]));
        Dictionary<string, Node> groups = Props.Select(prop => prop.Name).Distinct()
            .ToDictionary(name => name, name => file.AddNode(name));
        foreach ((int index, Prop prop) in Props.Index())
        {
            Node node = file.AddNode($"{index}", groups[prop.Name], prop.Position, prop.Yaw, prop.Scale);
            node.Mesh = meshes[prop.Model];
            if (prop.Name == "Cottage")
                file.AddNode("Chimney", node, Buildings.ChimneyTop);
            if (prop.Name == "Mill")
            {
                // A child node at the hub lets the clip turn the sails while the mill stands
                // still. A share of 1 gives 360 degrees, the same pose as 0, so the clip can
                // repeat without a jump.
                Node sails = file.AddNode("Sails", node, Buildings.MillHub);
                sails.Mesh = file.AddMesh([Buildings.Sails()]);
                file.Turn("Wind", 14, sails, share => new Vector3(0, 0, 360 * share));
            }
        }

        return file.ToBytes();
    }

    private static IEnumerable<Prop> Many(string name, Shape model, params (float X, float Z, float Yaw)[] places) =>
        places.Select(place => new Prop(name, model, place.X, place.Z, place.Yaw));

    /// <summary>
    /// The yaw lays each piece along the row: a step of (FenceLength, 0) gives 0 degrees, and (0,
    /// FenceLength) gives -90.
    /// </summary>
    private static IEnumerable<Prop> Row(
        string name, Shape model, (float X, float Z) first, (float X, float Z) step, int count) =>
        Enumerable.Range(0, count).Select(i => new Prop(
            name, model, first.X + i * step.X, first.Z + i * step.Z,
            Yaw: -float.RadiansToDegrees(MathF.Atan2(step.Z, step.X))));

    /// <summary>
    /// The sign of the noise picks the bank and its size the scale: 0.5 puts a rock 1.6 to the
    /// right of the middle at scale 0.9, and -0.5 as far to the left. As 1.6 is less than half the
    /// stream's width, 1.9, the rock's centre stays within the stream.
    /// </summary>
    private static IEnumerable<Prop> BankRocks() =>
        from z in (float[])[-12, -8.5f, -6.4f, -3.6f, 1.6f, 2.5f, 5.4f, 8, 11, 14, 18]
        let chance = Noise.At(new Vector3(z))
        select new Prop(
            "Rock", Rock, StreamX(z) + Math.Sign(chance) * 1.6f, z,
            Yaw: chance * 900, Scale: 0.6f + Math.Abs(chance) * 0.6f);

    // On the camera's side the trees keep their distance, so that they hide nobody.
    private static IEnumerable<Prop> Forest() =>
        from place in Noise.Scatter(new SKRect(-36, -16, 42, 31), step: 3.3f, disorder: 0.3f)
        where !new SKRect(Clearing.Left - 1, Clearing.Top - 3.5f, Clearing.Right + 1.5f, Clearing.Bottom)
            .Contains(place.X, place.Z)
        where !Stream.IsNear(place, 0.8f) && !Paths.IsNear(place, 1.2f)
        let kind = Noise.At(place)
        select new Prop(
            "Tree", kind < -0.1f ? Pine : kind < 0.72f ? Oak : Maple, place.X, place.Z,
            Yaw: Noise.At(place, 4) * 180, Scale: 1.1f + Noise.At(place, 5) * 0.2f);
}
