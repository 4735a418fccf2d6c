using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Mox.CPNT;

/// <summary>
/// Looks for link patterns in one text. Both may come from another player, so all the searches share a time limit.
/// </summary>
/// <remarks>
/// An invalid pattern throws <see cref="ArgumentException"/>, and running out of time <see cref="TimeoutException"/>.
/// </remarks>
internal readonly struct LinkSearch(string text)
{
    // Reading a pattern cannot be interrupted, and its cost grows faster than its length.
    private const int MaxPatternLength = 4096;

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(0.5);

    private readonly long _began = Stopwatch.GetTimestamp();

    /// <summary>Of the successive matches over the whole text, the first that starts after a character.</summary>
    public Range? FirstAfter(int index, string? pattern)
    {
        foreach (ValueMatch match in Matches(pattern))
        {
            if (match.Index > index)
                return match.Index..(match.Index + match.Length);
            EnsureTimeIsLeft();
        }

        return null;
    }

    public Range? Last(string? pattern)
    {
        Range? last = null;
        foreach (ValueMatch match in Matches(pattern))
        {
            last = match.Index..(match.Index + match.Length);
            EnsureTimeIsLeft();
        }

        return last;
    }

    private Regex.ValueMatchEnumerator Matches(string? pattern)
    {
        if (pattern is not { Length: <= MaxPatternLength })
            throw new ArgumentException($"Expected a link pattern of up to {MaxPatternLength} characters.");
        EnsureTimeIsLeft();
        return Regex.EnumerateMatches(text, pattern, RegexOptions.CultureInvariant, TimeLimit);
    }

    // The class library's limit starts afresh with every match.
    private void EnsureTimeIsLeft()
    {
        if (Stopwatch.GetElapsedTime(_began) > TimeLimit)
            throw new TimeoutException($"The link patterns took more than {TimeLimit.TotalSeconds} seconds.");
    }
}
