namespace Engine;

/// <summary>A folder of a game's files, named by their '/'-separated paths in it. It need not exist.</summary>
internal sealed class SourceFolder(string root)
{
    public string Root => root;

    /// <summary>The files in a fixed order, without hidden ones and the backups of editors.</summary>
    public List<string> List(string folder = "", SearchOption depth = SearchOption.AllDirectories)
    {
        string start = Path.Join(root, folder);
        if (!Directory.Exists(start))
            return [];

        return
        [
            .. Directory.EnumerateFiles(start, "*", depth)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Where(path => !path.EndsWith('~') && !path.Split('/').Any(step => step.StartsWith('.')))
                .Order(StringComparer.Ordinal),
        ];
    }

    public string FileAt(string path) => Path.Join(root, path);

    /// <summary>Null when there is no such file in the folder.</summary>
    public byte[]? Read(string path) =>
        RelativePath.StaysInside(path) && File.Exists(FileAt(path)) ? File.ReadAllBytes(FileAt(path)) : null;
}
