using System.Runtime.InteropServices;

namespace Mox.Desktop;

/// <summary>
/// Notes the errors of an X server. They come when another program destroys the window without asking, and the X
/// library's own answer is to end the process on the spot, before any quit hook has run.
/// </summary>
internal static unsafe partial class X11Errors
{
    public static bool HaveOccurred { get; private set; }

    public static void Catch()
    {
        HaveOccurred = false;
        _ = XSetErrorHandler(&Note);
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, nint error)
    {
        HaveOccurred = true;
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
