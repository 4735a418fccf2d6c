using System.Text;

namespace Mox.Packer;

/// <summary>
/// What the editor's stream directory was last made from. A line holds an output's path, its stamp and the bundles
/// that it depends on, with tabs between them. Losing the file only makes everything stale.
/// </summary>
internal sealed class PackLedger
{
    private readonly string _file;
    private readonly string _text;

    public PackLedger(string file)
    {
        _file = file;
        _text = File.Exists(file) ? File.ReadAllText(file) : "";
        foreach (string line in _text.Split('\n'))
        {
            if (line.Split('\t') is [var path, var stamp, .. var dependencies] && RelativePath.StaysInside(path))
                Entries[path] = new Entry(stamp, dependencies);
        }
    }

    public Dictionary<string, Entry> Entries { get; } = [];

    public void Save(Dictionary<string, Entry> entries)
    {
        string text = string.Join('\n', entries.Select(
            entry => string.Join('\t', [entry.Key, entry.Value.Stamp, .. entry.Value.Dependencies])));
        if (text != _text)
            WholeFile.Write(_file, Encoding.UTF8.GetBytes(text));
    }

    internal sealed record Entry(string Stamp, string[] Dependencies);
}
