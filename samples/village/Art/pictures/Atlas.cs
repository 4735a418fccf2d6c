using System.Text;

namespace Village;

/// <summary>Lays sprites out in rows on one picture, and writes the import settings that name them.</summary>
internal sealed class Atlas(int width, int height)
{
    private const int Gap = 2;

    private readonly List<string> _entries = [];
    private int _x = Gap, _y = Gap, _nextRow;

    public SKBitmap Picture { get; } = Painting.Paint(width, height, _ => { });

    /// <summary>Adds a square sprite. With a border, only its middle stretches.</summary>
    public void Add(string name, int size, Action<SKCanvas> paint, int border = 0)
    {
        if (_x + size + Gap > width)
            (_x, _y) = (Gap, _nextRow);
        if (_y + size + Gap > height)
            throw new InvalidOperationException($"The atlas has no room for {name}.");

        using var canvas = new SKCanvas(Picture);
        canvas.Translate(_x, _y);
        canvas.ClipRect(SKRect.Create(size, size));
        paint(canvas);

        string rect = $"[{_x}, {height - _y - size}, {size}, {size}]";
        _entries.Add(border == 0
            ? $"\"{name}\": {rect}"
            : $"\"{name}\": {{ \"rect\": {rect}, \"border\": [{border}, {border}, {border}, {border}] }}");
        _nextRow = Math.Max(_nextRow, _y + size + Gap);
        _x += size + Gap;
    }

    /// <summary>Adds a sprite that is painted on a grid of 24 by 24, whatever its size.</summary>
    public void AddIcon(string name, int size, Action<SKCanvas> paint) => Add(name, size, canvas =>
    {
        canvas.Scale(size / 24f);
        paint(canvas);
    });

    public byte[] ToImportSettings() =>
        Encoding.UTF8.GetBytes($"{{\n  \"sprites\": {{\n    {string.Join(",\n    ", _entries)}\n  }}\n}}\n");
}
