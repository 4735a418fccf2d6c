namespace Engine;

/// <summary>A world's cameras, the things that they draw, and the drawing of a frame.</summary>
/// <remarks>
/// The screen is a render image like any other. In a frame in which nothing reads it, it stands for the window itself,
/// which the cameras then draw into directly; otherwise it is an image of its own, which the device copies to the
/// window at the end. Without a device the cameras' steps still run, and nothing is drawn.
/// </remarks>
internal sealed class Rendering : IDisposable
{
    public const int SceneDepthBits = 24;

    private const int SmoothLevel = 2;
    private const int SmoothSamples = 4;

    private readonly List<Camera> _inOrder = [];
    private ScenePainter? _painter;
    private RenderImage? _screen;
    private RenderImage? _window;
    private RenderImage? _drawnScreen;

    public Rendering(IGraphicsDevice? device)
    {
        Pipeline = new CameraPipeline(this, null);
        QualityLevel = SmoothLevel;
        if (device is not null)
            Attach(device);
    }

    public IGraphicsDevice? Device { get; private set; }
    public CameraPipeline Pipeline { get; private set; }
    public ImagePool Images { get; } = new();
    public Lighting Lighting { get; } = new();
    public List<Camera> Cameras { get; } = [];
    public List<Projector> Projectors { get; } = [];
    public List<DrawSource> Sources { get; } = [];
    public int QualityLevel { get; set; }

    /// <summary>How many draws and blits the device has been given since the last frame's drawing began.</summary>
    public int DrawCalls { get; set; }

    /// <summary>What the cameras that have no target of their own draw into in this frame.</summary>
    public RenderImage ScreenImage => _drawnScreen ?? OwnScreenImage;

    private static (int Width, int Height) ScreenSize =>
        (Math.Clamp(Screen.width, 1, Texture.MaxSide), Math.Clamp(Screen.height, 1, Texture.MaxSide));

    private RenderImage OwnScreenImage
    {
        get
        {
            (int width, int height) = ScreenSize;
            if (_screen is null || (_screen.width, _screen.height) != (width, height))
            {
                _screen?.EndLife();
                _screen = new RenderImage(width, height, SceneDepthBits) { name = "Screen" };
            }

            _screen.antiAliasing = QualityLevel >= SmoothLevel ? SmoothSamples : 1;
            return _screen;
        }
    }

    private RenderImage WindowImage
    {
        get
        {
            (int width, int height) = ScreenSize;
            if (_window is null || (_window.width, _window.height) != (width, height))
            {
                _window?.EndLife();
                _window = new RenderImage(width, height, SceneDepthBits) { name = "Window", IsWindow = true };
            }

            return _window;
        }
    }

    /// <summary>Gives a world that was built without a device the one that it draws with, before its first frame.</summary>
    public void Attach(IGraphicsDevice device)
    {
        Device = device;
        _painter = new ScenePainter(this, device);
        Pipeline = new CameraPipeline(this, _painter);
        if (device.IsSoftware)
            QualityLevel = SmoothLevel - 1;
    }

    public void Add(DrawSource source)
    {
        source.SourceIndex = Sources.Count;
        Sources.Add(source);
    }

    public void Remove(DrawSource source)
    {
        DrawSource last = Sources[^1];
        last.SourceIndex = source.SourceIndex;
        Sources[source.SourceIndex] = last;
        Sources.RemoveAt(Sources.Count - 1);
    }

    public void DrawFrame()
    {
        DrawCalls = 0;
        if (World.Current.Window is { IsGone: true })
            return;

        _inOrder.Clear();
        _inOrder.AddRange(Cameras);
        _inOrder.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : Component.ByAge(a, b));

        RenderImage screen = _drawnScreen = DrawsIntoWindow() ? WindowImage : OwnScreenImage;
        Camera? lowest = _inOrder.Find(static camera => camera.target is not { IsAlive: true });
        if (lowest?.clearMode != ClearMode.Color)
            _painter?.Clear(screen, Color.black);
        foreach (Camera camera in _inOrder)
        {
            if (camera.IsRunning)
                Pipeline.Render(camera);
        }

        _painter?.PaintOverScreen(screen);
        if (World.Current.Window is not null && !screen.IsWindow)
            Device?.Show(screen);
        Images.EndFrame();
    }

    /// <summary>
    /// The last frame, opaque as the window shows it. One drawn into the window can be read until it is presented,
    /// and not at all once the window has been taken away: then there is none.
    /// </summary>
    public Texture? CaptureScreen()
    {
        if (ScreenImage.IsWindow && World.Current.Window is { IsGone: true })
            return null;

        Texture shot = ScreenImage.Capture();
        Span<byte> pixels = shot.Edit(shot.Area);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return shot;
    }

    public void Dispose()
    {
        Images.Dispose();
        _screen?.EndLife();
        _window?.EndLife();
    }

    // The window has a single sample a pixel, and no texture that an effect could read.
    private bool DrawsIntoWindow()
    {
        if (Device is null || World.Current.Window is null || QualityLevel >= SmoothLevel)
            return false;

        foreach (Camera camera in _inOrder)
        {
            if (camera.IsRunning && camera.target is not { IsAlive: true } && CameraPipeline.HasImageSteps(camera))
                return false;
        }

        return true;
    }
}
