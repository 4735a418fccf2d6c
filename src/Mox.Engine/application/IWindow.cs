namespace Engine;

/// <summary>The native window: where input comes from and where frames go.</summary>
internal interface IWindow
{
    /// <summary>The size of the drawing surface, in pixels.</summary>
    (int Width, int Height) Size { get; }

    string Clipboard { get; set; }

    /// <summary>Whether the display has taken the window away, so that nothing may be drawn into it any more.</summary>
    bool IsGone { get; }

    /// <summary>Hands the world what happened since the last call: input, focus, pause and the wish to close.</summary>
    void PumpEvents(World world);

    /// <summary>Shows the frame that has been drawn.</summary>
    void Present();

    void SetResolution(int width, int height, bool fullScreen);

    void KeepScreenAwake(bool awake);

    /// <summary>
    /// Turns typing on, with an input method's candidates shown beside this screen area; null turns it off.
    /// </summary>
    void SetTextInput(Rect? area);

    /// <summary>Hands a URL to the desktop; false when nothing could take it.</summary>
    bool OpenUrl(string url);
}
