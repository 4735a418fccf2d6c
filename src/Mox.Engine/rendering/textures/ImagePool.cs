namespace Engine;

/// <summary>
/// Lends render images for the length of an effect, and destroys those that nobody has asked for lately.
/// </summary>
internal sealed class ImagePool : IDisposable
{
    // Short, because dragging a window's edge leaves images of another size behind in every frame.
    private const int FramesKept = 4;

    private readonly List<(RenderImage Image, int Frame)> _idle = [];
    private readonly List<RenderImage> _lent = [];
    private int _frame;

    public RenderImage Borrow(int width, int height, int depthBits, TextureFormat format, int antiAliasing = 1)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        RenderImage image = TakeIdle((width, height, depthBits > 0, format, antiAliasing))
            ?? new RenderImage(width, height, depthBits, format) { name = "Temporary", antiAliasing = antiAliasing };
        image.filter = TextureFilter.Bilinear;
        image.wrap = TextureWrap.Clamp;
        _lent.Add(image);
        return image;
    }

    public void Return(RenderImage image)
    {
        if (_lent.Remove(image))
            _idle.Add((image, _frame));
    }

    /// <summary>
    /// Takes back what is still out, so that an effect that fails halfway in every frame leaks nothing.
    /// </summary>
    public void EndFrame()
    {
        while (_lent.Count > 0)
            Return(_lent[^1]);

        _frame++;
        while (_idle.Count > 0 && _frame - _idle[0].Frame > FramesKept)
        {
            _idle[0].Image.EndLife();
            _idle.RemoveAt(0);
        }
    }

    public void Dispose()
    {
        _idle.ForEach(entry => entry.Image.EndLife());
        _lent.ForEach(image => image.EndLife());
    }

    private RenderImage? TakeIdle((int, int, bool, TextureFormat, int) kind)
    {
        for (int i = _idle.Count - 1; i >= 0; i--)
        {
            RenderImage image = _idle[i].Image;
            var own = (image.width, image.height, image.depthBits > 0, image.format, image.antiAliasing);
            if (image.IsAlive && own == kind)
            {
                _idle.RemoveAt(i);
                return image;
            }
        }

        return null;
    }
}
