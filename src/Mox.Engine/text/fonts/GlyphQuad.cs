namespace Engine;

/// <summary>A rectangle that shows a part of a font's texture.</summary>
internal readonly record struct GlyphQuad(Rect Area, Rect UV)
{
    /// <summary>Adds its corners: top left, top right, bottom right, bottom left.</summary>
    public void AddTo(List<GraphicVertex> vertices, Color32 color)
    {
        vertices.Add(new GraphicVertex(new Vector3(Area.xMin, Area.yMax, 0), color, new Vector2(UV.xMin, UV.yMax)));
        vertices.Add(new GraphicVertex(new Vector3(Area.xMax, Area.yMax, 0), color, new Vector2(UV.xMax, UV.yMax)));
        vertices.Add(new GraphicVertex(new Vector3(Area.xMax, Area.yMin, 0), color, new Vector2(UV.xMax, UV.yMin)));
        vertices.Add(new GraphicVertex(new Vector3(Area.xMin, Area.yMin, 0), color, new Vector2(UV.xMin, UV.yMin)));
    }
}
