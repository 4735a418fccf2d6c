namespace Mox.Util;

/// <summary>
/// Works on the quads of a text. One of four vertices runs top left, top right, bottom right, bottom left; one of six
/// is the same as two triangles, with the bottom right doubled and the top left again at the end.
/// </summary>
internal static class TextUtil
{
    // In pixels.
    private const float UnderlineDrop = 1;
    private const float UnderlineHeight = 1.7f;

    /// <summary>The vertices of one glyph, to be changed in place. Empty for a glyph beyond the last.</summary>
    public static Span<GraphicVertex> GetCharVs(Span<GraphicVertex> verts, int index, int num) =>
        index * num < verts.Length ? verts.Slice(index * num, num) : [];

    public static float GetCharsSumWidth(Span<GraphicVertex> verts, int num)
    {
        float sum = 0;
        for (int i = 0; i < verts.Length / num; i++)
            sum += GetSize(GetCharVs(verts, i, num)).X;
        return sum;
    }

    public static Vector2 GetSize(ReadOnlySpan<GraphicVertex> vs) =>
        Vector2.Abs(vs[0].position.XY() - new Vector2(vs[1].position.X, vs[^2].position.Y));

    public static Vector3 GetMidPos(ReadOnlySpan<GraphicVertex> vs)
    {
        Vector3 sum = default;
        foreach (ref readonly GraphicVertex vertex in vs)
            sum += vertex.position;
        return sum / vs.Length;
    }

    /// <summary>Moves a quad of six vertices so that its bottom-left corner is at a point.</summary>
    public static void SetV6RefLB(Vector3 lb, Span<GraphicVertex> v6)
    {
        SetV4RefLB(lb, v6, GetSize(v6));
        (v6[3].position, v6[4].position, v6[5].position) = (v6[2].position, lb, v6[0].position);
    }

    /// <summary>Gives a quad of four vertices its bottom-left corner and its size.</summary>
    public static void SetV4RefLB(Vector3 lb, Span<GraphicVertex> v4, Vector2 size)
    {
        v4[0].position = lb + new Vector3(0, size.Y, 0);
        v4[1].position = lb + new Vector3(size, 0);
        v4[2].position = lb + new Vector3(size.X, 0, 0);
        v4[3].position = lb;
    }

    public static void AddOffset(Span<GraphicVertex> vs, Vector3 offset)
    {
        foreach (ref GraphicVertex vertex in vs)
            vertex.position += offset;
    }

    /// <summary>Makes glyphs invisible: that corner of a font's texture is clear.</summary>
    public static void ClearUV(Span<GraphicVertex> vs)
    {
        foreach (ref GraphicVertex vertex in vs)
            vertex.uv0 = Vector2.Zero;
    }

    public static void SetColor(Span<GraphicVertex> vs, Color32 color)
    {
        foreach (ref GraphicVertex vertex in vs)
            vertex.color = color;
    }

    /// <summary>The last line that starts at or before a character; 0 when there is none.</summary>
    public static int GetLineIndex(int charIdx, ReadOnlySpan<TextLine> lines)
    {
        int found = lines.BinarySearch(new LineStart(charIdx));
        return found >= 0 ? found : Math.Max(~found - 1, 0);
    }

    /// <summary>A copy of a glyph's quad that shows only its middle, so that no filter reaches its edges.</summary>
    public static GraphicVertex[] NewLineV4(ReadOnlySpan<GraphicVertex> v4)
    {
        Vector2 middle = (v4[0].uv0 + v4[1].uv0 + v4[2].uv0 + v4[3].uv0) / 4;
        GraphicVertex[] line = v4.ToArray();
        foreach (ref GraphicVertex vertex in line.AsSpan())
            vertex.uv0 = (vertex.uv0 + middle) / 2;
        return line;
    }

    /// <summary>The quad of a line between two points, given in pixels, drawn with a solid glyph.</summary>
    public static GraphicVertex[] CreateUnderline(Vector3 l, Vector3 r, Color color, ReadOnlySpan<GraphicVertex> lineV4)
    {
        GraphicVertex[] line = NewLineV4(lineV4);
        SetV4RefLB(l with { Y = l.Y - UnderlineDrop }, line, new Vector2(MathF.Abs(l.X - r.X), UnderlineHeight));
        SetColor(line, color);
        return line;
    }

    /// <summary>Makes a child with an image that the pointer passes through.</summary>
    public static Image CreateImg(string name, Transform parent)
    {
        var made = new SceneObject(name, new UIRect()) { layer = parent.sceneObject.layer };
        made.Enter(parent);
        Image image = made.AddComponent<Image>();
        image.takesPointer = false;
        return image;
    }

    private readonly record struct LineStart(int Index) : IComparable<TextLine>
    {
        public int CompareTo(TextLine line) => Index.CompareTo(line.Start);
    }
}
