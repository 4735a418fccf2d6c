namespace Mox.Asset;

// What to tell a script whose key names nothing: which bundle was asked, and the names that come closest.
public partial class AssetCache
{
    private const int NearestNamesShown = 3;

    // Enough for every mistyped key of a game; a script that makes a new key each frame is warned of no further.
    private const int MostReportedMisses = 256;

    // Each key is reported once, however often a script asks for it.
    private readonly HashSet<string> reportedMisses = [];

    /// <summary>
    /// Why a key gives nothing of a class: its bundle is not loaded, or what the bundle holds instead. The text
    /// follows a colon, and ends without a full stop.
    /// </summary>
    internal string ExplainMiss(string path, Type type)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0)
            return "it names no bundle";

        string bundlePath = path[..slash];
        return objDict.GetValueOrDefault(path) is not null ? "the cache holds nothing under it"
            : objDict.GetValueOrDefault(bundlePath) is { obj: Bundle { IsAlive: true } bundle }
                ? DescribeContents(bundle, bundlePath, path[(slash + 1)..], type)
                : NotLoaded(bundlePath);
    }

    /// <summary>Warns, once for the key, that it gives nil and why.</summary>
    private void ReportMiss(string path, Type type)
    {
        if (reportedMisses.Count < MostReportedMisses && reportedMisses.Add(path))
            Log.Warning($"\"{path}\" gives nil: {ExplainMiss(path, type)}.");
    }

    private string NotLoaded(string bundlePath)
    {
        string text = $"its bundle \"{bundlePath}\" is not loaded";
        IEnumerable<string> loaded = objDict.Values.Where(item => item.obj is Bundle).Select(item => item.path);
        return NearNames.Find(bundlePath, loaded) switch
        {
            [] => text,
            [var one] => $"{text}, but \"{one}\" is",
            var several => $"{text}, but {string.Join(" and ", several.Select(each => $"\"{each}\""))} are",
        };
    }

    private static string DescribeContents(Bundle bundle, string bundlePath, string name, Type type)
    {
        string wanted = ClassWord(type);
        string text = $"its bundle \"{bundlePath}\" holds no {wanted} \"{name}\"";
        string[] others = [.. bundle.Entries.Where(entry => entry.Name == name).Select(entry => Article(entry.Type))];
        if (others.Length > 0)
            text += $", but {string.Join(" and ", others.Distinct())} of that name";

        string[] candidates =
            [.. bundle.Entries.Where(entry => entry.Type.IsAssignableTo(type)).Select(entry => entry.Name).Distinct()];
        if (candidates.Length == 0)
            return $"{text}. It holds no {wanted} at all";

        IEnumerable<string> nearest = NearNames.Rank(name, candidates).Take(NearestNamesShown);
        return $"{text}. Nearest names: {string.Join(", ", nearest.Select(candidate => $"\"{candidate}\""))}";
    }

    private static string ClassWord(Type type) => type == typeof(SceneObject) ? "template" : type.Name;

    private static string Article(Type type) =>
        ClassWord(type) is var word && "AEIOU".Contains(word[0]) ? $"an {word}" : $"a {word}";
}
