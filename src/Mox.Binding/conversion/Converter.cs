namespace Mox.Binding;

/// <summary>What choosing an overload needs to know of a parameter's type.</summary>
internal abstract class Converter
{
    public abstract bool AcceptsNil { get; }

    /// <summary>What an error message calls the type.</summary>
    public abstract string Describe(LuaState state);

    /// <summary>The <see cref="Fit"/> of a value that is not nil.</summary>
    public abstract int Score(LuaStack lua, int index);

    /// <summary>
    /// The <see cref="Fit"/> of one of the arguments that a <c>params</c> parameter of this type takes.
    /// </summary>
    public virtual int ScoreAsRest(LuaStack lua, int index) => Fit.None;

    /// <summary>Says why a value cannot be read.</summary>
    public string Mismatch(LuaStack lua, int index) => $"expected {Describe(lua.State)}, got {Found(lua, index)}";

    protected virtual string Found(LuaStack lua, int index) => lua.Describe(index);
}
