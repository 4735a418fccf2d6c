using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Mox.Desktop;

/// <summary>
/// Takes the errors of an X server, and the loss of the connection to it, from the X library, whose own answer to
/// either is to end the process on the spot, before any quit hook has run.
/// </summary>
/// <remarks>
/// While a window opens, an error says that the way it is being opened does not work: a server that refuses direct
/// GLX answers the request for a context with one, some requests later. Once the window is open, an error or the
/// window's destroy event says that another program has taken the window away; nothing may then be drawn into it,
/// since GLX may crash drawing into a window that is gone.
/// </remarks>
internal static unsafe partial class X11Errors
{
    private const int DestroyNotify = 17;

    // Where an XDestroyWindowEvent holds the window, after its type, serial, flag, display and parent.
    private const int DestroyedWindowOffset = 40;

    // Where an XErrorEvent holds the error's code, after its type, display, resource and serial.
    private const int ErrorCodeOffset = 32;

    private const int ErrorTextLength = 160;
    private const string Library = "libX11.so.6";

    private static ulong _window;
    private static Action? _lose;

    /// <summary>What the server refused since the window began to open, if anything.</summary>
    public static string? Refusal { get; private set; }

    /// <summary>Whether the open window has been taken away, or the display with it.</summary>
    public static bool HaveOccurred { get; private set; }

    /// <summary>Whether the connection to the display has broken: then not even the X library may be called.</summary>
    public static bool IsDisplayLost { get; private set; }

    /// <summary>Takes over the errors before a window begins to open, forgetting those of an earlier try.</summary>
    /// <param name="lose">
    /// What to do once the connection breaks. It must not return: the X library ends the process when it does.
    /// </param>
    public static void Listen(Action lose)
    {
        (_window, _lose, Refusal, HaveOccurred) = (0, lose, null, false);

        // Without the library, SDL has no X11 to try either.
        if (!NativeLibrary.TryLoad(Library, out _))
            return;
        _ = XSetErrorHandler(&Note);
        _ = XSetIOErrorHandler(&Lose);
    }

    /// <summary>Waits until the server has answered every request so far, and returns what it refused.</summary>
    public static string? Settle(nint display)
    {
        if (display != 0)
            _ = XSync(display, 0);
        return Refusal;
    }

    /// <summary>From now on, an error or the window's destruction means that the window is gone.</summary>
    /// <param name="window">The X window's number.</param>
    public static void Catch(ulong window)
    {
        _window = window;
        _ = XSetErrorHandler(&Note);
        SDL_SetX11EventHook(&Watch, 0);
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, nint error)
    {
        if (_window != 0)
            HaveOccurred = true;
        else
            Refusal ??= Describe(display, *(byte*)(error + ErrorCodeOffset));
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int Lose(nint display)
    {
        // A second loss can only come from inside the first one's ending, which must then be cut short.
        if (IsDisplayLost)
            return 0;
        (IsDisplayLost, HaveOccurred) = (true, true);
        _lose?.Invoke();
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static byte Watch(nint state, nint xEvent)
    {
        if (*(int*)xEvent == DestroyNotify && *(ulong*)(xEvent + DestroyedWindowOffset) == _window)
            HaveOccurred = true;
        return 1;
    }

    private static string Describe(nint display, byte code)
    {
        byte* text = stackalloc byte[ErrorTextLength];
        _ = XGetErrorText(display, code, text, ErrorTextLength);
        string name = Encoding.UTF8.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(text));
        return $"the X server answered {(name.Length > 0 ? name : $"error {code}")}";
    }

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);

    [LibraryImport("SDL3")]
    private static partial void SDL_SetX11EventHook(delegate* unmanaged[Cdecl]<nint, nint, byte> hook, nint state);
}
