using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mox.Cli;

/// <summary>Starts the program afresh with the same command line, so that nothing of this run is left.</summary>
internal static partial class Relaunch
{
    /// <summary>Becomes the new run where the system allows it; elsewhere waits for it and gives its status.</summary>
    public static int Run()
    {
        ConsoleLog.Flush();
        string program = Environment.ProcessPath!;
        string[] arguments = Environment.GetCommandLineArgs();

        // The first argument is the assembly, which only the shared host needs to be told.
        if (Path.GetFileNameWithoutExtension(program) != "dotnet")
            arguments = arguments[1..];

        if (!OperatingSystem.IsWindows())
        {
            Execute(program, [program, .. arguments, null]);
            throw new IOException($"Cannot start {program} again: {new Win32Exception().Message}");
        }

        using Process next = Process.Start(program, arguments);
        next.WaitForExit();
        return next.ExitCode;
    }

    [LibraryImport("libc", EntryPoint = "execv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Execute(string program, string?[] arguments);
}
