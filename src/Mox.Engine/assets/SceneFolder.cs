namespace Engine;

/// <summary>The scenes in a game's Data/Scenes, by name.</summary>
internal sealed class SceneFolder(string dataPath)
{
    private const string Extension = ".scene.json";

    private readonly SourceFolder _folder = new(Path.Join(dataPath, "Scenes"));

    public IEnumerable<string> Names => _folder.List()
        .Where(file => file.EndsWith(Extension, StringComparison.Ordinal))
        .Select(file => file[..^Extension.Length]);

    public bool Has(string name) => File.Exists(FileOf(name));

    public string FileOf(string name) => _folder.FileAt(name + Extension);

    /// <summary>Reads and parses a scene on any thread. Null, after a report, when it is missing or not JSON.</summary>
    public DataNode? Open(string name, Action<string> report)
    {
        string file = FileOf(name);
        try
        {
            if (_folder.Read(name + Extension) is { } content)
                return DataNode.Open(file, content, report);
            report($"There is no scene \"{name}\"; expected the file {file}.");
        }
        catch (Exception error) when (error is DataException or IOException or UnauthorizedAccessException)
        {
            report(error.Message);
        }

        return null;
    }
}
