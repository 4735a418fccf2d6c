using System.Runtime.InteropServices;
using Mox.Pool;
using Mox.Util;

namespace Mox.CPNT;

/// <summary>A text in which ranges of characters are links: recoloured, underlined and open to clicks.</summary>
public abstract class LinkTextBase : Text
{
    private protected const int QuadSize = 4;

    /// <summary>Where links overlap, the earlier one has the character.</summary>
    private protected abstract IReadOnlyList<TextLink> Links { get; }

    protected override void FillMesh(GraphicMesh mesh)
    {
        // Glyphs are moved in the mesh only, so the underlines keep to the lines as they were set.
        Span<GraphicVertex> asSet = CollectionsMarshal.AsSpan(Generate())[..^QuadSize];
        mesh.AddQuads(asSet);
        AdjustGlyphs(mesh.Vertices);
        MarkLinks(mesh.Vertices);
        GenerateAllLinksUnderlinesVertexes(mesh, asSet);
    }

    /// <summary>A chance to change the glyphs before the links take their boxes from them.</summary>
    private protected virtual void AdjustGlyphs(Span<GraphicVertex> verts)
    {
    }

    /// <summary>The place in <see cref="Links"/> of the link under a pointer.</summary>
    private protected int? FindLinkUnder(PointerEvent pointer)
    {
        Vector2 point = rect.ScreenToLocal(pointer.position, pointer.camera);
        for (int key = 0; key < Links.Count; key++)
        {
            if (Links[key].boxes.Exists(box => box.Contains(point)))
                return key;
        }

        return null;
    }

    private protected void ReportFailure(Exception error) =>
        Log.Error($"The links of \"{name}\" cannot be found: {error.Message}");

    private void MarkLinks(Span<GraphicVertex> verts)
    {
        List<bool> isTaken = ListPool<bool>.Get();
        isTaken.AddRange(Enumerable.Repeat(false, verts.Length / QuadSize));
        foreach (TextLink link in Links)
        {
            link.ClearBoxes();
            for (int i = link.start; i <= link.end && i < isTaken.Count; i++)
            {
                if (isTaken[i])
                    continue;

                isTaken[i] = true;
                Span<GraphicVertex> glyph = TextUtil.GetCharVs(verts, i, QuadSize);
                TextUtil.SetColor(glyph, link.Color);
                if (link.IsClickable)
                    link.AddBox(glyph[3].position, TextUtil.GetSize(glyph));
            }
        }

        ListPool<bool>.Release(isTaken);
    }

    private void GenerateAllLinksUnderlinesVertexes(GraphicMesh mesh, Span<GraphicVertex> verts)
    {
        // Taken from the font after every glyph is in its texture: by then it may have grown or been emptied.
        List<GraphicVertex> underlineV4 = ListPool<GraphicVertex>.Get();
        new GlyphQuad(default, font.SolidUv).AddTo(underlineV4, color);

        foreach (TextLink link in Links)
        {
            if (link.IsEmpty)
                continue;
            if (link.IsUnderlined)
                Underline(mesh, verts, link, CollectionsMarshal.AsSpan(underlineV4));

            // The links after one that is cut off are taken to be cut off too.
            if (link.end >= Typesetter.CharacterCount)
                break;
        }

        ListPool<GraphicVertex>.Release(underlineV4);
    }

    private void Underline(GraphicMesh mesh, Span<GraphicVertex> verts, TextLink link, Span<GraphicVertex> underlineV4)
    {
        ReadOnlySpan<TextLine> lines = Typesetter.Lines;
        float scale = pixelsPerUnit;
        foreach (TextLine line in lines[TextUtil.GetLineIndex(link.start, lines)..])
        {
            (int first, int last) = (Math.Max(link.start, line.Start), Math.Min(link.end, line.End - 1));
            if (first > last)
                break;

            // On a whole pixel, like the glyphs, so that the underlines of all lines are equally thick.
            float y = GlyphAtlas.NearestPixel(line.Area.min * scale).Y;
            var left = new Vector3(TextUtil.GetCharVs(verts, first, QuadSize)[3].position.X * scale, y, 0);
            var right = new Vector3(TextUtil.GetCharVs(verts, last, QuadSize)[2].position.X * scale, y, 0);
            Span<GraphicVertex> quad = TextUtil.CreateUnderline(left, right, link.Color, underlineV4);
            foreach (ref GraphicVertex corner in quad)
                corner.position /= scale;
            mesh.AddQuad(quad);
        }
    }
}
