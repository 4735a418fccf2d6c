using System.Text.Json;

namespace Engine;

/// <summary>A game's Engine.json: its title, and its names for layers and navigation areas.</summary>
internal sealed class GameSettings
{
    public const string FileName = "Engine.json";

    public string? Title { get; private set; }
    public Dictionary<string, int> Layers { get; } = new() { ["Default"] = 0, ["UI"] = 5, ["UIHide"] = 8 };
    public Dictionary<string, int> Areas { get; } = new() { ["Walkable"] = 0 };

    /// <summary>Reads the settings in a game's Data folder; a game without the file has the defaults.</summary>
    /// <exception cref="DataException">The file has mistakes.</exception>
    public static GameSettings Load(string dataPath)
    {
        var settings = new GameSettings();
        string file = Path.Join(dataPath, FileName);
        if (File.Exists(file))
            DataNode.Read(file, File.ReadAllBytes(file), settings.Read);
        return settings;
    }

    private void Read(DataNode root)
    {
        foreach ((string key, DataNode value) in root.Members())
        {
            if (key == "title")
                Title = value.AsString();
            else if (key is "layers" or "areas")
                ReadNames(value, key == "layers" ? Layers : Areas);
            else
                value.Report("unknown key; expected title, layers or areas");
        }
    }

    private static void ReadNames(DataNode node, Dictionary<string, int> names)
    {
        foreach ((string name, DataNode value) in node.Members())
        {
            if (value.Kind != JsonValueKind.Number || !value.Json.TryGetInt32(out int index) || index is < 0 or > 31)
                value.Expected("a whole number from 0 to 31");
            else if (!names.TryAdd(name, index) && names[name] != index)
                value.Report($"\"{name}\" is already number {names[name]}");
        }
    }
}
