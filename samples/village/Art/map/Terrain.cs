/*
 * Builds the ground and the water as coloured faces from the areas in Plan. Sheet makes the two
 * large grids, Meadow and Water, whose columns follow Plan.StreamX, while the other methods lay
 * patches, stones and plants on the meadow. Small steps in height decide what shows where layers
 * overlap: the path's rim is at 0.01, the path at 0.015, the cobbles at 0.025 and the furrows at
 * 0.03. Change one only with its neighbours in mind.
 */
using NetTopologySuite.Densify;
using NetTopologySuite.Geometries;

namespace Village;

/// <summary>The ground with all that lies flat on it, and the stream.</summary>
internal static class Terrain
{
    private const float Cell = 2, Bank = Plan.StreamWidth / 2;

    /// <summary>From the top layer down, so that no pixel is shaded only to be covered.</summary>
    public static Shape Ground() => Growth() + Cobbles() + Field() + Patch(Plan.Paths, Sand, 0.01f) + Meadow();

    public static Shape Water()
    {
        SKColor[] bands = [Cream.Mix(Sky, 0.2f), Sky.Lighter(0.22f), Sky, Sky.Lighter(0.22f), Cream.Mix(Sky, 0.2f)];
        // The edges bound the bands, so there must be one more of them than of colours.
        float[] edges = [-1.6f, -1.25f, -0.8f, 0.8f, 1.25f, 1.6f];
        return Sheet(bands.Length, step: 1, (column, z) =>
                new Vector3(Plan.StreamX(z) + edges[column] + Noise.At(new(column, 0, z)) * 0.08f, -0.36f, z),
            (column, _) => bands[column]);
    }

    /// <summary>Its columns follow the stream, so that the banks are edges of the mesh.</summary>
    private static Shape Meadow()
    {
        // Distances from the middle of the stream: 1.0 and 1.7 in the bed, 1.9 at the bank, then
        // every 2 up to 45.9.
        float[] side = [Bank - 0.9f, Bank - 0.2f, .. Enumerable.Range(0, 23).Select(i => Bank + i * Cell)];
        // The left takes all 25 distances, the right drops the last seven and ends at 31.9, as the
        // stream lies right of the land's middle.
        float[] offsets = [.. side.Reverse().Select(offset => -offset), .. side[..^7]];
        return Sheet(offsets.Length - 1, Cell, (column, z) =>
        {
            // Bank itself is among the offsets, so the exact comparison below holds. Those corners
            // stay at height 0 and are not jittered, while the bed drops to -0.14 at 1.7 and to
            // -0.7 at 1.0.
            float distance = Math.Abs(offsets[column]);
            var point = new Vector3(Plan.StreamX(z) + offsets[column], 0, z);
            return distance > Bank
                ? point + Noise.Offset(point) with { Y = 0 } * 0.6f
                : point with { Y = distance == Bank ? 0 : distance > Bank - 0.5f ? -0.14f : -0.7f };
        }, (_, middle) => SoilOrGrassAt(middle)).Mottled(0.022f);
    }

    /// <summary>
    /// Below -0.2 lies the bed. Above that, a negative height darkens the grass: -0.1 takes it 15%
    /// toward ink.
    /// </summary>
    private static SKColor SoilOrGrassAt(Vector3 place) =>
        place.Y < -0.2f ? Sand.Mix(Soil, 0.45f) : GrassAt(place).Lighter(place.Y * 1.5f);

    private static SKColor GrassAt(Vector3 place)
    {
        float drift = MathF.Sin(place.X * 0.31f + MathF.Sin(place.Z * 0.27f) * 2) * MathF.Cos(place.Z * 0.23f + 1);
        return Grass.Mix(drift > 0 ? Straw : Leaf, Math.Abs(drift) * (drift > 0 ? 0.22f : 0.45f));
    }

    /// <summary>
    /// Neighbouring cells ask for their common corners separately, so corner must give the same
    /// point for the same column and z, or the sheet would tear.
    /// </summary>
    private static Shape Sheet(
        int columns, float step, Func<int, float, Vector3> corner, Func<int, Vector3, SKColor> paint) => new(
        from row in Enumerable.Range(0, (int)(Plan.Land.Height / step))
        from column in Enumerable.Range(0, columns)
        let z = Plan.Land.Top + row * step
        from face in Fan(
            White, corner(column, z), corner(column, z + step), corner(column + 1, z + step), corner(column + 1, z))
        select face with { Color = paint(column, face.Middle) });

    /// <summary>Bare earth with a ragged, trodden rim.</summary>
    private static Shape Patch(Geometry region, SKColor color, float y)
    {
        // Densify adds points along the long edges first; without them Bent would have only
        // distant corners to shift, and the rim would stay straight.
        Shape Layer(Geometry area, float height, SKColor paint) => Regions
            .ToShape(Densifier.Densify(area, 0.9), height, paint)
            .Bent(point => point + Noise.Offset(point) with { Y = 0 } * 0.07f);
        return Layer(region, y + 0.005f, color)
            + Layer(region.Buffer(0.2, 2).Difference(Plan.Stream), y, color.Mix(Grass, 0.5f));
    }

    /// <summary>
    /// On the square nearly every place gets a stone, on the paths only those with a chance above
    /// 0.8.
    /// </summary>
    private static Shape Cobbles() => Shape.Join(
        from place in Noise.Scatter(Plan.Clearing, step: 0.62f, disorder: 0.07f)
        let chance = Noise.At(place)
        where Plan.Square.IsNear(place) ? chance > -0.85f : chance > 0.8f && Plan.Paths.IsNear(place)
        where !Plan.Field.IsNear(place, 0.5f)
        let color = Sand.Mix(Stone, 0.55f).Lighter(Noise.At(place, 6) * 0.13f + 0.06f)
        select Disc(color, 0.28f + Noise.At(place, 7) * 0.04f).Turned(0, chance * 180, 0)
            .At(place with { Y = 0.025f }));

    private static Shape Field() =>
        Shape.Repeat(7, i => Regions.ToShape(Regions.Strip(0.22f, (14.7f, 0), (19.8f, 0)), 0.03f, Soil.Lighter(-0.18f))
            .At(0, 0, i * 0.8f - 2.15f))
        + Patch(Plan.Field, Soil, 0.02f);

    private static Shape Growth()
    {
        Geometry bare = Regions.Union(Plan.Paths, Plan.Field, Plan.Stream);
        SKColor[] petals = [Cream, Gold, Pink, White];
        // Flowers need a chance of at least 0.68, so the index into petals is not negative: 0.735
        // gives 73 % 4 = 1, gold.
        return Shape.Join(
            from place in Noise.Scatter(SKRect.Inflate(Plan.Clearing, 5, 5), step: 1.25f)
            where !bare.IsNear(place, 0.45f)
            let chance = Noise.At(place, 8)
            let plant = chance < 0.68f
                ? Plants.Tuft(GrassAt(place).Mix(chance < 0 ? Fir : Straw, 0.3f))
                : Shape.Repeat(3, i =>
                    Plants.Flower(petals[(int)(chance * 100) % 4]).At(i * 0.1f - i % 2 * 0.45f, 0, i * 0.17f))
            select plant.At(place));
    }
}
