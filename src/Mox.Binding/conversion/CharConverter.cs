/*
 * Carries a char as a string, scoring at most Fit.Near.
 */
namespace Mox.Binding;

internal sealed class CharConverter : Converter<char>
{
    public override string Describe(LuaState state) => "string of one character";

    public override int Score(LuaStack lua, int index) =>
        TryRead(lua, index, out _) ? Math.Min(Converters.Text.Score(lua, index), Fit.Near) : Fit.None;

    /// <summary>
    /// Parsing succeeds only for one UTF-16 unit, so "ab" and an emoji stored as a surrogate pair
    /// both fail.
    /// </summary>
    public override bool TryRead(LuaStack lua, int index, out char value) =>
        char.TryParse(lua.GetText(index) ?? lua.FormatNumber(index), out value);

    public override void Push(LuaStack lua, char value) => lua.Push(value.ToString());
}
