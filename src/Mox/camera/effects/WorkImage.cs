namespace Mox.Cam;

/// <summary>A borrowed image that an effect refines in several blits, each into a fresh image of that size.</summary>
internal ref struct WorkImage(int width, int height, TextureFormat format = TextureFormat.Rgba)
{
    /// <summary>Far more rounds of blur than any look needs. A wild number would stall every frame.</summary>
    public const int MaxRounds = 100;

    public RenderImage Current { get; private set; } = RenderImage.Borrow(width, height, 0, format);

    /// <summary>Fills it with a larger picture. Halving in steps skips no pixel, so edges do not crawl.</summary>
    public readonly void Reduce(RenderImage picture)
    {
        if (picture.width / 2 <= Current.width || picture.height / 2 <= Current.height)
        {
            Blit.Copy(picture, Current);
            return;
        }

        RenderImage half = RenderImage.Borrow(picture.width / 2, picture.height / 2, 0, Current.format);
        Blit.Copy(picture, half);
        Reduce(half);
        half.Return();
    }

    public void Apply(Material material, int? pass = null)
    {
        RenderImage next = BorrowNext();
        Blit.Through(Current, next, material, pass);
        MoveTo(next);
    }

    public void ApplyFourTaps(Material material, float texels)
    {
        RenderImage next = BorrowNext();
        Blit.FourTaps(Current, next, material, texels);
        MoveTo(next);
    }

    public readonly void Dispose() => Current.Return();

    private readonly RenderImage BorrowNext() => RenderImage.Borrow(Current.width, Current.height, 0, Current.format);

    private void MoveTo(RenderImage next)
    {
        Current.Return();
        Current = next;
    }
}
