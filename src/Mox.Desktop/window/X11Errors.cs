using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mox.Desktop;

/// <summary>
/// Notes that an X server has taken the window away: it comes when another program destroys the window without
/// asking. The X library's own answer to the errors that follow is to end the process on the spot, before any quit
/// hook has run, and drawing through GLX into a window that is gone may crash the driver.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const int DestroyNotify = 17;

    // Where an XDestroyWindowEvent holds the window, after its type, serial, flag, display and parent.
    private const int DestroyedWindowOffset = 40;

    private static ulong _window;

    public static bool HaveOccurred { get; private set; }

    /// <param name="window">The X window's number.</param>
    public static void Catch(ulong window)
    {
        (HaveOccurred, _window) = (false, window);
        _ = XSetErrorHandler(&Note);
        SDL_SetX11EventHook(&Watch, 0);
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, nint error)
    {
        HaveOccurred = true;
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static byte Watch(nint state, nint xEvent)
    {
        if (*(int*)xEvent == DestroyNotify && *(ulong*)(xEvent + DestroyedWindowOffset) == _window)
            HaveOccurred = true;
        return 1;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("SDL3")]
    private static partial void SDL_SetX11EventHook(delegate* unmanaged[Cdecl]<nint, nint, byte> hook, nint state);
}
