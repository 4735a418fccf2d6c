namespace Mox.Util;

/// <summary>Sums of lists, and random choices from them.</summary>
internal static class ListUtil
{
    public static int Sum(IReadOnlyList<int> list) => list.Sum();

    /// <summary>An index chosen in proportion to its weight; 0 when the weights add up to nothing.</summary>
    public static int RandList(IReadOnlyList<int> weights)
    {
        long sum = weights.Sum(weight => (long)weight);
        if (sum <= 0)
            return 0;

        int index = 0;
        for (long draw = Random.Shared.NextInt64(sum); draw >= weights[index]; index++)
            draw -= weights[index];
        return index;
    }

    /// <summary>The same as <see cref="RandList"/>: every weight takes part, whatever the count.</summary>
    public static int RandIndex(IReadOnlyList<int> weights, int count) => RandList(weights);

    public static T Rand<T>(IReadOnlyList<T> list) => list.Count > 0
        ? list[Random.Shared.Next(list.Count)]
        : throw new ArgumentException("Cannot choose from an empty list.");

    /// <summary>The elements without repeats, in the order in which they first occur.</summary>
    public static List<T> Distinct<T>(IEnumerable<T> list) => [.. list.Distinct()];
}
