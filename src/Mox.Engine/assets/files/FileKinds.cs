using System.Runtime.InteropServices;

namespace Engine;

internal static partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const uint TypeOnly = 0x1;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000, PlainType = 0x8000, FolderType = 0x4000;

    /// <summary>
    /// The kind of the last step of a path. Where the system has no query of a file's type, only links are told
    /// apart from plain files.
    /// </summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux())
            return OfLinux(path);

        var info = new FileInfo(path);
        return !info.Exists && !Directory.Exists(path) ? FileKind.None
            : info.Attributes.HasFlag(FileAttributes.ReparsePoint) || info.Attributes.HasFlag(FileAttributes.Device)
                ? FileKind.Other
            : info.Attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder
            : FileKind.Plain;
    }

    private static unsafe FileKind OfLinux(string path)
    {
        // The layout of the record that statx fills is the same on every processor.
        byte* status = stackalloc byte[StatusSize];
        if (StatusOf(CurrentFolder, path, DoNotFollow, TypeOnly, status) != 0)
            return Marshal.GetLastPInvokeError() is 2 or 20 ? FileKind.None : FileKind.Other;

        return (*(ushort*)(status + ModeOffset) & TypeMask) switch
        {
            PlainType => FileKind.Plain,
            FolderType => FileKind.Folder,
            _ => FileKind.Other,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int StatusOf(int folder, string path, int flags, uint mask, byte* status);
}
