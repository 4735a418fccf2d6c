namespace Engine;

/// <summary>A world's cameras, the things that they draw, and the drawing of a frame.</summary>
/// <remarks>
/// The screen is a render image like any other, which the device copies to the window at the end. Without a device
/// the cameras' steps still run, and nothing is drawn.
/// </remarks>
internal sealed class Rendering : IDisposable
{
    private const int SmoothLevel = 2;

    private readonly List<DrawSource> _sources = [];
    private readonly List<Camera> _inOrder = [];
    private readonly ScenePainter? _painter;
    private RenderImage? _screen;

    public Rendering(IGraphicsDevice? device)
    {
        Device = device;
        _painter = device is null ? null : new ScenePainter(this, device);
        QualityLevel = device is { IsSoftware: true } ? SmoothLevel - 1 : SmoothLevel;
    }

    public IGraphicsDevice? Device { get; }
    public ImagePool Images { get; } = new();
    public Lighting Lighting { get; } = new();
    public List<Camera> Cameras { get; } = [];
    public List<Projector> Projectors { get; } = [];
    public List<DrawSource> Sources => _sources;
    public int QualityLevel { get; set; }

    /// <summary>How many draws and blits the device has been given since the last frame's drawing began.</summary>
    public int DrawCalls { get; set; }

    /// <summary>While a camera's image steps run, what their blits know of that camera.</summary>
    public View StepView { get; private set; } = new();

    private RenderImage ScreenImage
    {
        get
        {
            int width = Math.Clamp(Screen.width, 1, Texture.MaxSide), height = Math.Clamp(Screen.height, 1, Texture.MaxSide);
            if (_screen is null || (_screen.width, _screen.height) != (width, height))
            {
                _screen?.End();
                _screen = new RenderImage(width, height, 24) { name = "Screen" };
            }

            _screen.antiAliasing = QualityLevel >= SmoothLevel ? 4 : 1;
            return _screen;
        }
    }

    public void Add(DrawSource source)
    {
        source.SourceIndex = _sources.Count;
        _sources.Add(source);
    }

    public void Remove(DrawSource source)
    {
        DrawSource last = _sources[^1];
        last.SourceIndex = source.SourceIndex;
        _sources[source.SourceIndex] = last;
        _sources.RemoveAt(_sources.Count - 1);
    }

    public void DrawFrame()
    {
        DrawCalls = 0;
        _inOrder.Clear();
        _inOrder.AddRange(Cameras);
        _inOrder.Sort(static (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : Component.ByAge(a, b));

        RenderImage screen = ScreenImage;
        if (_inOrder.Find(static camera => camera.target is not { IsAlive: true }) is not { clearMode: ClearMode.Color })
            _painter?.Clear(screen, Color.black);
        foreach (Camera camera in _inOrder)
        {
            if (camera.IsRunning)
                Render(camera);
        }

        _painter?.PaintOverScreen(ScreenImage);
        if (World.Current.Window is not null)
            Device?.Show(ScreenImage);
        Images.EndFrame();
    }

    public void Render(Camera camera)
    {
        if (camera.IsRendering)
            throw new InvalidOperationException($"The camera \"{camera.name}\" cannot be rendered from its own steps.");

        camera.IsRendering = true;
        try
        {
            RunStepsBefore(camera);
            if (!camera.IsAlive)
                return;

            RenderImage target = camera.target is { IsAlive: true } own ? own : ScreenImage;
            if (NextImageStep(camera.sceneObject.Components) < 0)
                _painter?.Paint(camera, target);
            else
                RenderWithSteps(camera, target);
        }
        finally
        {
            camera.IsRendering = false;
        }
    }

    /// <summary>The last frame, opaque as the window shows it.</summary>
    public Texture CaptureScreen()
    {
        Texture shot = (_screen ?? ScreenImage).Capture();
        Span<byte> pixels = shot.Edit(new PixelRect(0, 0, shot.width, shot.height));
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return shot;
    }

    public void Dispose()
    {
        Images.Dispose();
        _screen?.End();
    }

    private static void RunStepsBefore(Camera camera)
    {
        foreach (Component component in camera.sceneObject.Components)
        {
            try
            {
                if (component is CameraStep { IsRunning: true } step)
                    step.OnBeforeRender();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private static int NextImageStep(ReadOnlySpan<Component> components)
    {
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i] is ImageStep { IsRunning: true })
                return i;
        }

        return -1;
    }

    private static void RunImageStep(ImageStep step, RenderImage source, RenderImage destination)
    {
        try
        {
            step.OnImage(source, destination);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            if (source.IsAlive && destination.IsAlive)
                Blit.Copy(source, destination);
        }
    }

    private void RenderWithSteps(Camera camera, RenderImage target)
    {
        RenderImage scene = Images.Borrow(target.width, target.height, 24, target.format, target.antiAliasing);
        if (camera.clearMode != ClearMode.Color)
        {
            Blit.Copy(target, scene);
            _painter?.Clear(scene, null);
        }

        _painter?.Paint(camera, scene);
        if (camera.clearMode != ClearMode.None)
            _painter?.Clear(target, null);

        // A step may render another camera, with steps of its own.
        View outer = StepView;
        StepView = new View { Range = camera.Range, DepthSource = camera.wantsDepthTexture ? scene : null };
        RunImageSteps(camera.sceneObject.Components, scene, target);
        StepView = outer;
        scene.Return();
    }

    // The scene image stays borrowed throughout, since any step may read its depth.
    private void RunImageSteps(ReadOnlySpan<Component> components, RenderImage scene, RenderImage target)
    {
        RenderImage current = scene;
        while (current != target && target.IsAlive)
        {
            int index = NextImageStep(components);
            RenderImage next = index < 0 || NextImageStep(components[(index + 1)..]) < 0
                ? target
                : Images.Borrow(target.width, target.height, 0, target.format);
            if (index < 0)
                Blit.Copy(current, next);
            else
                RunImageStep((ImageStep)components[index], current, next);

            if (current != scene)
                current.Return();
            current = next;
            components = components[(index + 1)..];
        }
    }
}
