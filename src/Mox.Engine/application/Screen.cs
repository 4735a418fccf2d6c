namespace Engine;

/// <summary>The surface that the game is drawn on.</summary>
public static class Screen
{
    private const int MaxSide = 16384;

    /// <summary>The width in pixels.</summary>
    public static int width => World.Current.ScreenSize.Width;

    /// <summary>The height in pixels.</summary>
    public static int height => World.Current.ScreenSize.Height;

    /// <summary>Asks for another size. It takes effect in a later frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (!IsValidSize(width, height))
            throw new ArgumentException($"Each side must be from 1 to {MaxSide} pixels, not {width} x {height}.");
        World.Current.SetResolution(width, height, fullScreen);
    }

    /// <summary>Stops or allows the display's dimming and sleeping.</summary>
    public static void KeepAwake(bool awake) => World.Current.Window?.KeepScreenAwake(awake);

    internal static bool IsValidSize(int width, int height) =>
        width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;
}
