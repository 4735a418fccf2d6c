namespace Mox.CPNT;

/// <summary>Replaces the colours of a graphic with one blend from edge to edge.</summary>
public abstract class WholeGradient : MeshEffect
{
    /// <summary>A mesh without any extent along the axis gets the first colour.</summary>
    private protected static void Blend(GraphicMesh mesh, Axis axis, Color32 from, Color32 to)
    {
        Rect bounds = BoundsOf(mesh.Vertices);
        (float start, float extent) = (bounds.min.Along(axis), bounds.size.Along(axis));
        foreach (ref GraphicVertex vertex in mesh.Vertices)
        {
            float t = extent > 0 ? Maths.Clamp01((vertex.position.XY().Along(axis) - start) / extent) : 0;
            vertex.color = new(Mix(from.r, to.r, t), Mix(from.g, to.g, t), Mix(from.b, to.b, t), Mix(from.a, to.a, t));
        }
    }

    private static byte Mix(byte from, byte to, float t) => (byte)(from + (to - from) * t);
}
