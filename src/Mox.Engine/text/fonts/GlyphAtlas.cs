namespace Engine;

/// <summary>
/// The texture of a font. A glyph is painted into it when it is first drawn at a size. The texture grows when it is
/// full, and at its largest it is emptied, so that the texts that still exist can paint their glyphs again.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int FirstSide = 512;
    private const int MaxSide = 4096;

    // Larger glyphs are painted at this size and stretched.
    private const float MaxPaintedSize = 512;
    private const int SizeStepsPerPixel = 4;
    private const int MaxShifts = 4;

    // The top quarter is kept for pictures up to this height, so that one outsized text cannot starve the others.
    private const int SmallPicture = 64;

    // The clear border lets a quad be filtered when it is scaled; the gap keeps outlines off the neighbours.
    private const int Border = 1;
    private const int Gap = 2;
    private const int SolidSide = 8;

    private readonly Dictionary<(int Glyph, short Size, short Shift), Picture> _pictures = [];
    private readonly ShelfPacker _packer = new();
    private readonly Action _onRebuilt;
    private int _lastEmptiedFrame = -1;
    private Rect _solid;

    public GlyphAtlas(string name, Action onRebuilt)
    {
        _onRebuilt = onRebuilt;
        Texture = new Texture(FirstSide, FirstSide, TextureFormat.Alpha) { name = name };
        PaintSolid();
    }

    public Texture Texture { get; }

    public Rect SolidUv => ToUv(_solid);

    /// <summary>Halves go up, so that rounding moves a line's glyphs alike on both sides of the origin.</summary>
    public static Vector2 NearestPixel(Vector2 point) => new(MathF.Floor(point.X + 0.5f), MathF.Floor(point.Y + 0.5f));

    /// <summary>
    /// The quad of a glyph that has an outline, all in pixels. Null when it has no ink or finds no room.
    /// </summary>
    public GlyphQuad? Place(Glyph glyph, float size, Vector2 pen)
    {
        // Small glyphs are painted at several shifts within a pixel: that keeps them both sharp and evenly spaced.
        int shifts = size <= 24 ? MaxShifts : size <= 48 ? 2 : 1;
        Vector2 nearest = NearestPixel(pen with { X = pen.X * shifts });
        Vector2 origin = nearest with { X = MathF.Floor(nearest.X / shifts) };
        float shift = nearest.X / shifts - origin.X;

        float sizeSteps = MathF.Round(MathF.Min(size, MaxPaintedSize) * SizeStepsPerPixel);
        if (!(sizeSteps > 0 && shift >= 0))
            return null;

        (int, short, short) key = (glyph.Number, (short)sizeSteps, (short)(shift * MaxShifts));
        if (!_pictures.TryGetValue(key, out Picture picture))
        {
            if (Paint(glyph, sizeSteps / SizeStepsPerPixel, shift) is not { } painted)
                return null;
            _pictures[key] = picture = painted;
        }

        float stretch = MathF.Max(1, size / MaxPaintedSize);
        var area = new Rect(origin + picture.AroundPen.min * stretch, picture.AroundPen.size * stretch);
        return area.width > 0 ? new GlyphQuad(area, ToUv(picture.InTexture)) : null;
    }

    private Rect ToUv(Rect texels) => new(texels.min / Texture.Size, texels.size / Texture.Size);

    private Picture? Paint(Glyph glyph, float size, float shift)
    {
        Rect ink = GlyphPainter.Measure(glyph, size, shift);
        if (ink.width == 0 || ink.width > MaxSide / 2 || ink.height > MaxSide / 2)
            return default(Picture);

        var area = new Rect(ink.min - new Vector2(Border), ink.size + new Vector2(2 * Border));
        if (FindRoom((int)area.width, (int)area.height) is not { } room)
            return null;
        Texture.Write(room, GlyphPainter.Paint(glyph, size, shift, area));
        return new Picture(area, new Rect(room.X, room.Y, room.Width, room.Height));
    }

    private void PaintSolid()
    {
        PixelRect room = FindRoom(SolidSide, SolidSide)!.Value;
        Span<byte> full = stackalloc byte[SolidSide * SolidSide];
        full.Fill(byte.MaxValue);
        Texture.Write(room, full);
        _solid = new Rect(room.X + Border, room.Y + Border, SolidSide - 2 * Border, SolidSide - 2 * Border);
    }

    private PixelRect? FindRoom(int width, int height)
    {
        do
        {
            int top = Math.Min(Texture.height, height <= SmallPicture ? MaxSide : MaxSide * 3 / 4);
            if (_packer.Take(width + Gap, height + Gap, Texture.width, top) is var (x, y))
                return new PixelRect(x + Gap, y + Gap, width, height);
        }
        while (TryGrow() || TryEmpty());
        return null;
    }

    private bool TryGrow()
    {
        if (Texture.height == MaxSide)
            return false;

        PixelRect painted = Texture.Area;
        byte[] pixels = Texture.Pixels.ToArray();
        if (painted.Width == painted.Height)
            Texture.Reset(painted.Width * 2, painted.Height);
        else
            Texture.Reset(painted.Width, painted.Height * 2);
        Texture.Write(painted, pixels);
        _onRebuilt();
        return true;
    }

    // Once a frame is enough: if it fills up again, the texts on show need more than it can hold.
    private bool TryEmpty()
    {
        if (_lastEmptiedFrame == Time.frameCount)
            return false;

        _lastEmptiedFrame = Time.frameCount;
        _pictures.Clear();
        _packer.Clear();
        Texture.Reset(MaxSide, MaxSide);
        PaintSolid();
        _onRebuilt();
        return true;
    }

    private readonly record struct Picture(Rect AroundPen, Rect InTexture);
}
