using System.Runtime.InteropServices;

namespace Mox.Lua;

/// <summary>
/// The methods of <c>ListInt</c> that change the list while they call a script's function. An error of the function
/// reaches the script, and must leave the list as it was: these ask the function about every item first.
/// </summary>
internal static class ScriptList
{
    /// <summary>Removes the items for which the function is true, and gives how many it removed.</summary>
    public static int RemoveAll(this List<int> list, Predicate<int> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        int[] items = [.. list];
        int kept = 0;
        foreach (int item in items)
        {
            if (!match(item))
                items[kept++] = item;
        }

        int removed = items.Length - kept;
        ThrowIfChanged(list, items);
        if (removed > 0)
        {
            list.Clear();
            list.AddRange(items.AsSpan(0, kept));
        }

        return removed;
    }

    /// <summary>Sorts by a function that says, with a number below 0, 0 or above, how two items compare.</summary>
    public static void Sort(this List<int> list, Comparison<int> comparison)
    {
        ArgumentNullException.ThrowIfNull(comparison);
        int[] items = [.. list];
        Array.Sort(items, comparison);
        ThrowIfChanged(list, items);
        items.CopyTo(CollectionsMarshal.AsSpan(list));
    }

    private static void ThrowIfChanged(List<int> list, int[] items)
    {
        if (list.Count != items.Length)
            throw new InvalidOperationException("the list changed while its function ran");
    }
}
