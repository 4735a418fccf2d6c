/*
 * Loads Lua once and serves its handle to the native imports of this assembly. The module
 * initializer installs a resolver before other code of the module runs; the first import that
 * needs resolving then calls EnsureLoaded, which tries the platform's file names in order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mox.Binding;

/// <summary>Finds the system's Lua 5.1, whose file has a different name almost everywhere.</summary>
internal static class LuaLibrary
{
    public const string Name = "lua5.1";

    /// <summary>
    /// Zero until a file has loaded. A failed attempt leaves it at zero, so a later call searches
    /// again.
    /// </summary>
    private static nint _handle;

    private static string[] Files =>
        OperatingSystem.IsWindows() ? ["lua51.dll", "lua5.1.dll"]
        : OperatingSystem.IsMacOS() ? ["liblua5.1.dylib", "liblua.5.1.dylib"]
        : ["liblua5.1.so.0", "liblua5.1.so", "liblua-5.1.so", "liblua.so.5.1"];

    private static string Remedy =>
        OperatingSystem.IsWindows() ? "Put a 64-bit lua51.dll beside the program or on the PATH."
        : OperatingSystem.IsMacOS() ? "Install Lua 5.1 and put its library beside the program or in /usr/local/lib."
        : "Install it; on Debian and Ubuntu: sudo apt-get install liblua5.1-0";

    /// <exception cref="LuaException">The library is not installed.</exception>
    public static void EnsureLoaded()
    {
        if (_handle != 0)
            return;

        foreach (string file in Files)
        {
            if (NativeLibrary.TryLoad(file, typeof(LuaLibrary).Assembly, null, out _handle))
                return;
        }

        throw new LuaException($"The Lua 5.1 library ({Files[0]}) was not found. {Remedy}");
    }

    /// <summary>
    /// The runtime accepts one resolver for an assembly and throws on a second.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Optimised code binds its imports before its first line runs.")]
    internal static void InstallResolver() =>
        NativeLibrary.SetDllImportResolver(typeof(LuaLibrary).Assembly, static (_, _, _) =>
        {
            // The requested name is ignored, so an import from another library in this assembly
            // would get Lua's handle too.
            EnsureLoaded();
            return _handle;
        });
}
