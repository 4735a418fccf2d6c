namespace Mox.Packer;

/// <summary>The files that a folder is to hold. Nothing touches the disk until <see cref="Write"/>.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly Dictionary<string, Func<byte[]>> _files = [];

    public string Root => root;

    public void Add(string path, byte[] content) => _files[path] = () => content;

    public void AddCopy(string path, string file) => _files[path] = () => File.ReadAllBytes(file);

    /// <summary>Writes the files that differ from those there, and gives the size of all of them.</summary>
    public long Write()
    {
        long size = 0;
        foreach ((string path, Func<byte[]> read) in _files)
        {
            byte[] content = read();
            string file = Path.Join(root, path);
            if (!File.Exists(file) || !File.ReadAllBytes(file).SequenceEqual(content))
                WholeFile.Write(file, content);
            size += content.Length;
        }

        return size;
    }

    /// <summary>Deletes the earlier files that it no longer holds, and the folders that this empties.</summary>
    public void DeleteLeftovers(IEnumerable<string> earlierPaths)
    {
        foreach (string path in earlierPaths.Except(_files.Keys).Where(path => File.Exists(Path.Join(root, path))))
        {
            File.Delete(Path.Join(root, path));
            DeleteIfEmpty(Path.GetDirectoryName(path)!);
        }
    }

    private void DeleteIfEmpty(string folder)
    {
        if (folder.Length == 0 || Directory.EnumerateFileSystemEntries(Path.Join(root, folder)).Any())
            return;
        Directory.Delete(Path.Join(root, folder));
        DeleteIfEmpty(Path.GetDirectoryName(folder)!);
    }
}
