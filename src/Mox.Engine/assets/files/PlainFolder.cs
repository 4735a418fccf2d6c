namespace Engine;

/// <summary>
/// A folder whose files are read and replaced only where they are plain files within it. A link, a pipe or a device
/// in their place, or on the way to them, is reported and left alone: reading it could take the game anywhere, or
/// never end, and writing through it would put a file outside the folder.
/// </summary>
internal sealed class PlainFolder(string root)
{
    /// <summary>A plain file in the folder; null when there is none, after a report when something else is there.</summary>
    public string? Find(string path, Action<string> report) =>
        Walk(path, report, makesFolders: false) == FileKind.Plain ? FileAt(path) : null;

    /// <summary>
    /// Begins the draft that <see cref="Replace"/> will put in place of the file at the path. It lies in that file's
    /// folder, which is made if need be. Null when something other than folders and a plain file stands on the way;
    /// <see cref="Find"/> tells of that.
    /// </summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public Draft? BeginReplacement(string path) =>
        Walk(path, _ => { }, makesFolders: true) == FileKind.Other ? null : Draft.Begin(FileAt(path));

    /// <summary>
    /// Puts a replacement in place at once, once it is on the disk, so that neither a reader nor a crash meets a part of
    /// it; unless what is there now is not a plain file, which is reported and stays.
    /// </summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public void Replace(string path, Draft draft, Action<string> report)
    {
        if (Walk(path, report, makesFolders: false) != FileKind.Other)
            draft.Replace(FileAt(path));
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
