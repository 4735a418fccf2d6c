namespace Engine;

/// <summary>
/// One running game: its scene, clocks and devices, and the order of a frame. The engine's static classes are views
/// of the current world, of which there is one at a time.
/// </summary>
internal sealed class World : IDisposable
{
    private static World? _current;

    private int _mainThread = Environment.CurrentManagedThreadId;
    private Navigation? _navigation;
    private (int Width, int Height) _windowlessSize;
    private bool _isEnding;

    public World(WorldOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another world is still running; dispose of it first.");

        _current = this;
        Options = options;
        _windowlessSize = options.ScreenSize;
        ScreenSize = Window?.Size ?? _windowlessSize;
        Routines = new RoutineRunner(Clock);
        Destroyer = new Destroyer(Clock);
        Rendering = new Rendering(options.Graphics);
        Assets = new AssetLibrary(GameLayout.DataOf(options.GameDirectory), options.Settings);
    }

    /// <summary>Raised at the start of a frame in which the screen has a new size.</summary>
    public event Action? ScreenResized;

    public static World Current => _current ?? ThrowNoWorld();

    public static bool IsMainThread => _current?._mainThread == Environment.CurrentManagedThreadId;

    public WorldOptions Options { get; private set; }
    public IWindow? Window => Options.Window;
    public (int Width, int Height) ScreenSize { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>True at first, so that a window that opens behind another still starts its game.</summary>
    public bool RunsInBackground { get; set; } = true;

    /// <summary>The status to exit with, once something has asked to quit.</summary>
    public int? ExitCode { get; private set; }

    public Clock Clock { get; } = new();
    public DebugDraw DebugDraw { get; } = new();
    public InputState Input { get; } = new();
    public Scene Scene { get; } = new();
    public AudioSystem Audio => field ??= new(Options.Audio);
    public ColliderIndex Colliders => field ??= new();
    public Navigation Navigation => _navigation ??= new();
    public PolygonMaps PolygonMaps { get; } = new();
    public Scheduler Scheduler { get; } = new();
    public RoutineRunner Routines { get; }
    public Destroyer Destroyer { get; }
    public UISystem UI { get; } = new();
    public Rendering Rendering { get; }
    public AssetLibrary Assets { get; }
    public NativeMessages NativeMessages { get; } = new();
    public Font BuiltInFont => field is { IsAlive: true } ? field : field = BuiltIn.Load<Font>(Font.BuiltInPath)!;

    /// <summary>
    /// Makes the calling thread the main thread of a world that another one has built, and gives the world the window
    /// and the graphics device that were opened meanwhile. It comes before the first frame, while nothing else touches
    /// the world: the thread that built it has ended or waits.
    /// </summary>
    public void TakeOver(IWindow? window, IGraphicsDevice? graphics)
    {
        _mainThread = Environment.CurrentManagedThreadId;
        Options = Options with { Window = window, Graphics = graphics };
        ScreenSize = window?.Size ?? _windowlessSize;
        if (graphics is not null)
            Rendering.Attach(graphics);
    }

    /// <summary>Runs and draws one frame that covers so many real seconds. The caller presents it.</summary>
    public void Step(double seconds)
    {
        int fixedSteps = Clock.Advance(seconds);
        DebugDraw.Clear();
        Log.DeliverNotices();
        NativeMessages.Deliver();
        FollowScreenSize();
        Input.BeginFrame();
        UI.FitCanvases();
        UI.Events.Route(Input.Events);

        PolygonMaps.AnswerRequests();
        Scheduler.RunStarts();
        RunFixedSteps(fixedSteps);
        Scheduler.Run(Hook.Frame);
        Routines.Resume();
        Scheduler.Run(Hook.Animate);
        Scheduler.Run(Hook.AfterFrame);
        Destroyer.DestroyDue();
        _navigation?.Update();
        UI.Rebuild();
        if (Application.isEditor)
            Scheduler.Run(Hook.DrawDebug);
        Rendering.DrawFrame();
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Scheduler.Run(Hook.Focus);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Scheduler.Run(Hook.Pause);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        _windowlessSize = (width, height);
        Window?.SetResolution(width, height, fullScreen);
    }

    /// <summary>The first failure status stands; a plain quit does not hide it.</summary>
    public void RequestQuit(int code) => ExitCode = ExitCode is null or 0 ? code : ExitCode;

    /// <summary>
    /// Ends the game through the quit and destroy hooks. The devices belong to whoever supplied them.
    /// </summary>
    public void Dispose()
    {
        // A display that breaks while a hook runs ends the game from inside this call.
        if (_current != this || _isEnding)
            return;

        _isEnding = true;
        Scheduler.Run(Hook.Quit);
        Scene.DestroyAll();
        Routines.StopAll();
        Assets.UnloadAll();
        Rendering.Dispose();
        DebugDraw.Dispose();
        Log.DropListeners();
        _current = null;
    }

    // Kept out of the property, which would otherwise be too large to inline.
    private static World ThrowNoWorld() => throw new InvalidOperationException("No world is running.");

    private void FollowScreenSize()
    {
        (int Width, int Height) size = Window?.Size ?? _windowlessSize;
        if (size == ScreenSize)
            return;
        ScreenSize = size;
        ScreenResized?.Invoke();
    }

    private void RunFixedSteps(int count)
    {
        Clock.InFixedStep = true;
        for (int i = 0; i < count; i++)
            Scheduler.Run(Hook.FixedStep);
        Clock.InFixedStep = false;
    }
}
