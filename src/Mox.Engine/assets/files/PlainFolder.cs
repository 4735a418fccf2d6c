using System.Diagnostics;

namespace Engine;

/// <summary>
/// A folder whose files are read and replaced only where they are plain files within it. A link, a pipe or a device
/// in their place, or on the way to them, is reported and left alone: reading it could take the game anywhere, or
/// never end, and writing through it would put a file outside the folder.
/// </summary>
internal sealed class PlainFolder(string root)
{
    private static readonly DateTime RunBegan = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    /// <summary>A plain file in the folder; null when there is none, after a report when something else is there.</summary>
    public string? Find(string path, Action<string> report) =>
        Walk(path, report, makesFolders: false) == FileKind.Plain ? FileAt(path) : null;

    /// <summary>
    /// Begins a file that <see cref="Replace"/> will put in place of the one at the path. It lies in that one's
    /// folder, which is made if need be, and what is written to it goes to the disk at once. Null when something
    /// other than folders and a plain file stands on the way; <see cref="Find"/> tells of that.
    /// </summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public FileStream? BeginReplacement(string path)
    {
        if (Walk(path, _ => { }, makesFolders: true) == FileKind.Other)
            return null;

        string folder = Path.GetDirectoryName(FileAt(path))!, prefix = $".{Path.GetFileName(path)}.";
        RemoveLeftDrafts(folder, prefix);
        string draft = Path.Join(folder, $"{prefix}{Path.GetRandomFileName()}.part");
        return new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    /// <summary>
    /// Removes the replacements of a file that an earlier run began and never finished, since it was ended on the
    /// way; without this, each of them would stay in the folder for good. Those of this run are all newer than it.
    /// </summary>
    private static void RemoveLeftDrafts(string folder, string prefix)
    {
        foreach (string draft in Directory.EnumerateFiles(folder, "*.part"))
        {
            try
            {
                if (Path.GetFileName(draft).StartsWith(prefix, StringComparison.Ordinal)
                    && FileKinds.Of(draft) == FileKind.Plain && File.GetLastWriteTimeUtc(draft) < RunBegan)
                {
                    File.Delete(draft);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // It stays, as it would have without this.
            }
        }
    }

    /// <summary>
    /// Puts a finished replacement in place at once, so that no reader meets a part of it; unless what is there now is
    /// not a plain file, which is reported and stays.
    /// </summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public void Replace(string path, string draft, Action<string> report)
    {
        if (Walk(path, report, makesFolders: false) != FileKind.Other)
            File.Move(draft, FileAt(path), overwrite: true);
    }

    private string FileAt(string path) => Path.Join(root, path);

    /// <summary>
    /// The kind of the path's file, which is <see cref="FileKind.Other"/> also when a link or a special file stands on
    /// the way to it. Only the steps below the root are looked at: the root is where the game was told to keep its
    /// files.
    /// </summary>
    private FileKind Walk(string path, Action<string> report, bool makesFolders)
    {
        string[] steps = path.Split('/', '\\', StringSplitOptions.RemoveEmptyEntries);
        string here = root;
        if (makesFolders)
            Directory.CreateDirectory(root);

        for (int i = 0; i < steps.Length; i++)
        {
            here = Path.Join(here, steps[i]);
            bool isLast = i == steps.Length - 1;
            FileKind kind = FileKinds.Of(here);
            if (kind == FileKind.None && !isLast && makesFolders)
            {
                Directory.CreateDirectory(here);
                kind = FileKinds.Of(here);
            }

            if (isLast || kind is FileKind.None or FileKind.Other)
            {
                if (kind == FileKind.Other)
                    report($"{here} is not a plain {(isLast ? "file" : "folder")}");
                return kind;
            }
        }

        return FileKind.None;
    }
}
