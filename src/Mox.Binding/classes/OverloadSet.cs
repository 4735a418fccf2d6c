namespace Mox.Binding;

/// <summary>
/// Picks the signature that suits a call best; of equals, the first. Trailing nils count as left out.
/// </summary>
internal sealed class OverloadSet(Type owner, MemberKind kind, Overload[] overloads)
{
    private readonly int _first = kind == MemberKind.Function ? 1 : 2;

    public void Invoke(LuaStack lua)
    {
        int last = lua.Top;
        while (last >= _first && lua.IsNil(last))
            last--;

        Overload? best = null;
        int bestScore = int.MinValue;
        foreach (Overload overload in overloads)
        {
            if (overload.Score(lua, _first, last) is { } score && score > bestScore)
                (best, bestScore) = (overload, score);
        }

        (best ?? throw NoMatch(lua, last)).Invoke(lua, last);
    }

    private ArgumentException NoMatch(LuaStack lua, int last)
    {
        if (kind == MemberKind.Method && !owner.IsInstanceOfType(lua.GetObject(1)))
            return lua.BadSelf(owner);

        // A nil where every signature wants a value is most often a misspelt name, which reads as nil: say which.
        int required = overloads.Min(overload => overload.Required);
        int nil = Enumerable.Range(_first, required).FirstOrDefault(index => index > last || lua.IsNil(index));
        int shown = nil > last ? nil : last;

        string expected = string.Join(" or ", overloads.Select(overload => overload.Describe(lua.State)));
        string got = string.Join(", ", Enumerable.Range(_first, Math.Max(shown - _first + 1, 0))
            .Select(index => index > lua.Top ? "nil" : lua.Describe(index)));
        string which = nil == 0 ? "" : $"; argument {nil - _first + 1} is nil";
        return new ArgumentException($"bad arguments (expected {expected}, got ({got})){which}");
    }
}
