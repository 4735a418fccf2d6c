namespace Mox.Binding;

/// <summary>Picks the signature that suits a call best; of equals, the first. Trailing nils count as left out.</summary>
/// <param name="first">Where the arguments begin on the stack.</param>
/// <param name="overloads">The signatures.</param>
internal sealed class OverloadSet(int first, Overload[] overloads)
{
    public void Invoke(LuaStack lua)
    {
        int last = lua.Top;
        while (last >= first && lua.IsNil(last))
            last--;

        Overload? best = null;
        int bestScore = int.MinValue;
        foreach (Overload overload in overloads)
        {
            if (overload.Score(lua, first, last) is { } score && score > bestScore)
                (best, bestScore) = (overload, score);
        }

        (best ?? throw NoMatch(lua, last)).Invoke(lua, last);
    }

    private ArgumentException NoMatch(LuaStack lua, int last)
    {
        string expected = string.Join(" or ", overloads.Select(overload => overload.Describe(lua.State)));
        string got = string.Join(", ", Enumerable.Range(first, Math.Max(last - first + 1, 0)).Select(lua.Describe));
        string advice = first > 1 && lua.GetObject(1) is null && lua.State.Classes.ClassAt(lua, 1) is null
            ? "; call a method with ':', not '.'"
            : "";
        return new ArgumentException($"bad arguments (expected {expected}, got ({got})){advice}");
    }
}
