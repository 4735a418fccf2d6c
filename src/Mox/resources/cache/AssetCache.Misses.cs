namespace Mox.Asset;

// What to tell a script whose key names nothing: which bundle was asked, and the names in it that come closest.
public partial class AssetCache
{
    private const int NearestNamesShown = 3;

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
                : $"its bundle \"{bundlePath}\" is not loaded";
    }

    /// <summary>Warns, once for the key, that a loaded bundle holds nothing that it names.</summary>
    private void ReportMiss(string path, Type type)
    {
        if (reportedMisses.Add(path))
            Log.Warning($"\"{path}\" gives nil: {ExplainMiss(path, type)}.");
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

        IEnumerable<string> nearest = candidates
            .OrderBy(candidate => Distance(candidate, name, ignoreCase: true))
            .ThenBy(candidate => Distance(candidate, name, ignoreCase: false))
            .ThenBy(candidate => candidate, StringComparer.Ordinal)
            .Take(NearestNamesShown);
        return $"{text}. Nearest names: {string.Join(", ", nearest.Select(candidate => $"\"{candidate}\""))}";
    }

    private static string ClassWord(Type type) => type == typeof(SceneObject) ? "template" : type.Name;

    private static string Article(Type type) =>
        ClassWord(type) is var word && "AEIOU".Contains(word[0]) ? $"an {word}" : $"a {word}";

    /// <summary>The edits that turn one name into the other, where swapping two neighbours is one edit.</summary>
    private static int Distance(string a, string b, bool ignoreCase)
    {
        // Three rows of the table: two back, one back and the one being filled.
        var rows = new int[3, b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
            rows[0, j] = j;

        for (int i = 1; i <= a.Length; i++)
        {
            int row = i % 3, previous = (i - 1) % 3, twoBack = (i - 2 + 3) % 3;
            rows[row, 0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                bool same = Same(a[i - 1], b[j - 1]);
                int best = Math.Min(
                    Math.Min(rows[previous, j] + 1, rows[row, j - 1] + 1), rows[previous, j - 1] + (same ? 0 : 1));
                if (i > 1 && j > 1 && Same(a[i - 1], b[j - 2]) && Same(a[i - 2], b[j - 1]))
                    best = Math.Min(best, rows[twoBack, j - 2] + 1);
                rows[row, j] = best;
            }
        }

        return rows[a.Length % 3, b.Length];

        bool Same(char x, char y) => ignoreCase ? char.ToLowerInvariant(x) == char.ToLowerInvariant(y) : x == y;
    }
}
