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
            var file = new FileInfo(Path.Join(root, path));
            if (!file.Exists || file.Length != content.Length || !File.ReadAllBytes(file.FullName).SequenceEqual(content))
                WholeFile.Write(file.FullName, content);
            size += content.Length;
        }

        return size;
    }

    /// <summary>Deletes those of some earlier files that it no longer holds, and the folders left empty by that.</summary>
    public void DeleteLeftovers(IEnumerable<string> earlierPaths)
    {
        foreach (string path in earlierPaths.Where(path => !_files.ContainsKey(path) && File.Exists(Path.Join(root, path))))
        {
            File.Delete(Path.Join(root, path));
            for (string? folder = Path.GetDirectoryName(path); folder?.Length > 0; folder = Path.GetDirectoryName(folder))
            {
                if (!Directory.EnumerateFileSystemEntries(Path.Join(root, folder)).Any())
                    Directory.Delete(Path.Join(root, folder));
            }
        }
    }
}
