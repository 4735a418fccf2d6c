using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mox.CPNT;

/// <summary>
/// Looks for link patterns in one text. Both may come from another player, so all the searches share a time limit.
/// </summary>
/// <remarks>
/// A pattern that is invalid or too costly throws <see cref="ArgumentException"/>, and running out of time throws
/// <see cref="TimeoutException"/>.
/// </remarks>
internal readonly partial struct LinkSearch(string text)
{
    // Reading a pattern cannot be interrupted, and its cost grows faster than its length.
    private const int MaxPatternLength = 4096;

    private const double MaxUnwatchedSteps = 1 << 25;

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(0.5);

    private readonly long _began = Stopwatch.GetTimestamp();

    // A counted repeat, except of something that is sure to use up a character each time.
    [GeneratedRegex(@"(?<![\].dswDSW])\{([0-9]+)")]
    private static partial Regex CountedRepeat { get; }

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
        if (UnwatchedSteps(pattern) > MaxUnwatchedSteps)
            throw new ArgumentException($"The link pattern '{pattern}' repeats too much for a text of this length.");
        EnsureTimeIsLeft();
        return Regex.EnumerateMatches(text, pattern, RegexOptions.CultureInvariant, TimeLimit);
    }

    /// <summary>
    /// An upper estimate of how long a search can go on without backtracking. The class library looks at the clock only
    /// when it backtracks, so "(){2000000000}" would run for minutes and fill the memory.
    /// </summary>
    private double UnwatchedSteps(string pattern)
    {
        double steps = pattern.Length * (1 + (double)pattern.AsSpan().Count('(') * text.Length);
        foreach (Match repeat in CountedRepeat.Matches(pattern))
            steps *= Math.Max(1, double.Parse(repeat.Groups[1].ValueSpan, CultureInfo.InvariantCulture));
        return steps;
    }

    // The class library's limit starts afresh with every match.
    private void EnsureTimeIsLeft()
    {
        if (Stopwatch.GetElapsedTime(_began) > TimeLimit)
            throw new TimeoutException($"The link patterns took more than {TimeLimit.TotalSeconds} seconds.");
    }
}
