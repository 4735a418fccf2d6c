namespace Engine;

/// <summary>A rectangle that shows a part of a font's texture.</summary>
internal readonly record struct GlyphQuad(Rect Area, Rect Uv)
{
    /// <summary>Adds its corners: top left, top right, bottom right, bottom left.</summary>
    public void AddTo(List<GraphicVertex> vertices, Color32 color)
    {
        vertices.Add(new GraphicVertex(new Vector3(Area.xMin, Area.yMax, 0), color, new Vector2(Uv.xMin, Uv.yMax)));
        vertices.Add(new GraphicVertex(new Vector3(Area.xMax, Area.yMax, 0), color, new Vector2(Uv.xMax, Uv.yMax)));
        vertices.Add(new GraphicVertex(new Vector3(Area.xMax, Area.yMin, 0), color, new Vector2(Uv.xMax, Uv.yMin)));
        vertices.Add(new GraphicVertex(new Vector3(Area.xMin, Area.yMin, 0), color, new Vector2(Uv.xMin, Uv.yMin)));
    }
}
