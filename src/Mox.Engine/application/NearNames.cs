namespace Engine;

/// <summary>
/// The known names that a mistyped one most likely meant, so that a message can ask "did you mean". Names are
/// compared regardless of case, by the number of edits that turn one into the other (adding, dropping or changing a
/// letter, or swapping two neighbours); a name is offered only when few edits for its length separate the two.
/// </summary>
internal static class NearNames
{
    private const int MostShown = 3;
    private const int MostMeasured = 256;

    /// <summary>
    /// The nearest of the known names that are close enough to have been meant, nearest first; those at the same
    /// distance in the order of their case-sensitive distance. Empty when none is close.
    /// </summary>
    public static string[] Find(string name, IEnumerable<string> known)
    {
        int allowed = Math.Min(Math.Clamp(name.Length / 4, 1, 3), name.Length - 1);

        // Each edit changes the length by one at most; a name of another length is not measured, however long.
        IEnumerable<string> near = known.Where(each => Math.Abs(each.Length - name.Length) <= allowed);
        List<(string Name, int Edits)> close =
            [.. Rank(name, near).Select(each => (Name: each, Edits: Distance(each, name, ignoreCase: true)))
                .TakeWhile(each => each.Edits <= allowed)];
        return [.. close.TakeWhile(each => each.Edits == close[0].Edits).Take(MostShown).Select(each => each.Name)];
    }

    /// <summary>
    /// Every known name, distinct, nearest first, however far. Of a name longer than any that is typed by hand, only
    /// its start is measured, so that the cost of a key made from data stays that of a name.
    /// </summary>
    public static IEnumerable<string> Rank(string name, IEnumerable<string> known)
    {
        string measured = name.Length > MostMeasured ? name[..MostMeasured] : name;
        return known
            .Distinct(StringComparer.Ordinal)
            .Where(each => each != name)
            .OrderBy(each => Distance(each, measured, ignoreCase: true))
            .ThenBy(each => Distance(each, measured, ignoreCase: false))
            .ThenBy(each => each, StringComparer.Ordinal);
    }

    /// <summary>"did you mean "x"?" for the names that <see cref="Find"/> gives; null when it gives none.</summary>
    public static string? Hint(string name, IEnumerable<string> known) =>
        Find(name, known) is [_, ..] meant ? $"did you mean {Quote(meant)}?" : null;

    /// <summary>The names in double quotes, with "or" between them.</summary>
    public static string Quote(IEnumerable<string> names) => string.Join(" or ", names.Select(each => $"\"{each}\""));

    /// <summary>The edits that turn one name into the other, where swapping two neighbours is one edit.</summary>
    private static int Distance(string a, string b, bool ignoreCase)
    {
        // Three rows of the table: two back, one back and the one being filled.
        var rows = new int[3, b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
            rows[0, j] = j;

        for (int i = 1; i <= a.Length; i++)
        {
            int row = i % 3, previous = (i - 1) % 3, twoBack = (i + 1) % 3;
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
