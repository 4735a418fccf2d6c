using SDL;
using static SDL.SDL3;

namespace Mox.Desktop;

/// <summary>A resizable native window with an OpenGL 3.3 core context, current on the thread that opened it.</summary>
internal sealed unsafe class SdlWindow : IWindow, IDisposable
{
    // What the game ends with when the display goes away under it: a failure, as when it cannot be had at the start.
    private const int DisplayLostStatus = 1;

    // The variable of the environment, and the hint, that choose EGL over GLX on X11.
    private const string ForceEgl = "SDL_VIDEO_FORCE_EGL";

    private SDL_Window* _window;
    private SDL_GLContextState* _context;

    /// <exception cref="DeviceException">There is no display, or it has no OpenGL 3.3.</exception>
    public SdlWindow(string title, int width, int height, bool waitForDisplay)
    {
        var tried = new List<string>();
        var failures = new List<string>();
        foreach ((string? drivers, bool throughEgl) in WaysToOpen())
        {
            if (drivers?.Contains("x11") is true)
                X11Errors.Listen(EndWithoutDisplay);
            StartVideo(drivers, throughEgl);

            // The environment may choose the way too, and then two tries may be the same one.
            string way = WayTaken();
            if (!tried.Contains(way))
            {
                tried.Add(way);
                if (Open(title, width, height) is not { } reason)
                    break;
                failures.Add(Failure(way, reason));
            }

            Dispose();
        }

        if (_context is null)
            throw new DeviceException(CannotOpen(tried, failures));

        SDL_GL_SetSwapInterval(waitForDisplay ? 1 : 0);
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            X11Errors.Catch((ulong)SDL_GetNumberProperty(
                SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
        }
    }

    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The frames a second of the display that it is on, if the display tells.</summary>
    public float? RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : null;
        }
    }

    /// <summary>Empty, and deaf to a new text, once the display has gone.</summary>
    public string Clipboard
    {
        get => X11Errors.IsDisplayLost ? "" : SDL_GetClipboardText() ?? "";
        set => _ = !X11Errors.IsDisplayLost && SDL_SetClipboardText(value);
    }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public void PumpEvents(World world)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next, world);
        if (X11Errors.HaveOccurred)
        {
            Log.Warning("The display no longer accepts the window.");
            world.RequestQuit(0);
        }
    }

    public bool IsGone => X11Errors.HaveOccurred;

    public void Present()
    {
        if (!IsGone)
            SDL_GL_SwapWindow(_window);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (X11Errors.IsDisplayLost)
            return;
        SDL_SetWindowSize(_window, width, height);
        SDL_DisplayMode mode;
        SDL_DisplayID display = SDL_GetDisplayForWindow(_window);
        if (fullScreen && SDL_GetClosestFullscreenDisplayMode(display, width, height, 0, false, &mode))
            SDL_SetWindowFullscreenMode(_window, &mode);
        SDL_SetWindowFullscreen(_window, fullScreen);
    }

    public void KeepScreenAwake(bool awake) =>
        _ = !X11Errors.IsDisplayLost && (awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver());

    public void SetTextInput(Rect? area)
    {
        if (X11Errors.IsDisplayLost)
            return;
        if (area is not { } pixels)
        {
            SDL_StopTextInput(_window);
            return;
        }

        float density = SDL_GetWindowPixelDensity(_window);
        var points = new SDL_Rect
        {
            x = (int)(pixels.x / density),
            y = (int)((Size.Height - pixels.yMax) / density),
            w = (int)(pixels.width / density),
            h = (int)(pixels.height / density),
        };
        SDL_SetTextInputArea(_window, &points, 0);
        SDL_StartTextInput(_window);
    }

    public bool OpenUrl(string url) => SDL_OpenURL(url);

    public void Dispose()
    {
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (_window is not null)
            SDL_DestroyWindow(_window);
        _context = null;
        _window = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// The video drivers and OpenGL interfaces to try in turn: first the display's usual one, then the other.
    /// </summary>
    /// <remarks>
    /// Left to itself, SDL tries a Wayland that is not there, which complains on standard error, and in the end falls
    /// back to a window that nobody can see. X11 draws through GLX, whose pictures reach a local display through
    /// shared memory; through EGL, each of them goes down the display's socket, a few milliseconds a frame at
    /// 1280 x 720 with a software renderer. Wayland has only EGL. SDL_VIDEO_DRIVER and SDL_VIDEO_FORCE_EGL in the
    /// environment still win over these.
    /// </remarks>
    private static (string? Drivers, bool ThroughEgl)[] WaysToOpen()
    {
        if (!OperatingSystem.IsLinux())
            return [(null, false)];
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? [("x11", false), ("x11", true)]
            : [("wayland,x11", true), ("x11", false)];
    }

    private static string CannotOpen(List<string> tried, List<string> failures)
    {
        // A choice of the environment's leaves out the other way, which would otherwise have been tried.
        string left = (Environment.GetEnvironmentVariable(ForceEgl), tried) switch
        {
            ({ } choice, ["through GLX"]) => $"; {ForceEgl}={choice} in the environment leaves out EGL",
            ({ } choice, ["through EGL"]) => $"; {ForceEgl}={choice} in the environment leaves out GLX",
            _ => "",
        };
        return $"Cannot open an OpenGL 3.3 window {string.Join(" nor ", failures)}{left}. Install a graphics driver "
            + "(on Debian: libgl1, libegl1 and libgl1-mesa-dri), or run with --headless.";
    }

    /// <summary>How the video that has just started draws: its OpenGL interface, or nothing to tell.</summary>
    private static string WayTaken() => SDL_GetCurrentVideoDriver() switch
    {
        "x11" => SDL_GetHintBoolean(SDL_HINT_VIDEO_FORCE_EGL, false) ? "through EGL" : "through GLX",
        "wayland" => "through EGL on Wayland",
        _ => "",
    };

    private static string Failure(string way, string reason) => way switch
    {
        "" => $"({reason})",
        "through EGL" when Environment.GetEnvironmentVariable(ForceEgl) is null =>
            $"{way} ({reason}; {ForceEgl}=1 chooses it)",
        _ => $"{way} ({reason})",
    };

    /// <summary>
    /// Ends the game once the connection to the display has broken. The X library may not have control back, since
    /// it would end the process then and there; so the game ends here, through its quit and destroy hooks when this
    /// is the thread that runs it.
    /// </summary>
    private static void EndWithoutDisplay()
    {
        Log.Error("The display is gone: its X server has ended, or the connection to it was lost.");
        int status = DisplayLostStatus;
        if (World.IsMainThread)
        {
            World world = World.Current;
            world.RequestQuit(DisplayLostStatus);
            world.Dispose();
            status = world.ExitCode ?? DisplayLostStatus;
        }

        Environment.Exit(status);
    }

    /// <summary>Opens the window and its context on the video that has just started; why not, when it cannot.</summary>
    private string? Open(string title, int width, int height)
    {
        _window = SDL_CreateWindow(title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);

        // A server refuses a context some requests after it was asked for; until then the context only seems made.
        string? refusal = _window is not null && SDL_GetCurrentVideoDriver() == "x11"
            ? X11Errors.Settle(SDL_GetPointerProperty(
                SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0))
            : null;
        if (_context is not null)
            return refusal;
        return SDL_GetError() is { Length: > 0 } reason ? reason : refusal ?? "no reason given";
    }

    private static void StartVideo(string? drivers, bool throughEgl)
    {
        // The host program handles signals, since it must also do so without a window.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (drivers is not null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        SDL_SetHint(SDL_HINT_VIDEO_FORCE_EGL, throughEgl ? "1" : "0");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DeviceException(
                "There is no display to open a window on. Set DISPLAY, start the game under xvfb-run, "
                + "or run with --headless.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);

        // Frames that no effect reads are drawn straight into the window, which then needs the scene's depth.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, Rendering.SceneDepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    private void Handle(SDL_Event next, World world)
    {
        InputState input = world.Input;
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.RequestQuit(0);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                world.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                world.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                PostKey(input, SdlKeys.FromKeyboard(next.key.key), next.key.down, next.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                PostPointer(input, next.button.x, next.button.y);
                PostKey(input, SdlKeys.FromMouse(next.button.Button), next.button.down, isRepeat: false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PostPointer(input, next.motion.x, next.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Post(new InputEvent(InputKind.Wheel, Vector: new Vector2(next.wheel.x, next.wheel.y)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Post(new InputEvent(InputKind.Text, Text: next.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Post(new InputEvent(InputKind.Composition, Text: next.edit.GetText() ?? ""));
                break;
        }
    }

    private static void PostKey(InputState input, Key key, bool isDown, bool isRepeat)
    {
        InputKind kind = isRepeat ? InputKind.KeyRepeat : isDown ? InputKind.KeyDown : InputKind.KeyUp;
        if (key != Key.None)
            input.Post(new InputEvent(kind, key));
    }

    private void PostPointer(InputState input, float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(_window);
        input.Post(new InputEvent(InputKind.PointerMove, Vector: new Vector2(x * density, Size.Height - y * density)));
    }
}
