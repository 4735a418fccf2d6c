namespace Engine;

/// <summary>The surface that the game is drawn on.</summary>
public static class Screen
{
    /// <summary>The width in pixels.</summary>
    public static int width => World.Current.ScreenSize.Width;

    /// <summary>The height in pixels.</summary>
    public static int height => World.Current.ScreenSize.Height;

    /// <summary>Asks for another size. It takes effect in a later frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width < 1 || height < 1)
            throw new ArgumentException($"A resolution must be at least 1 x 1, not {width} x {height}.");
        World.Current.SetResolution(width, height, fullScreen);
    }

    /// <summary>Stops or allows the display's dimming and sleeping.</summary>
    public static void KeepAwake(bool awake) => World.Current.Window?.KeepScreenAwake(awake);
}
