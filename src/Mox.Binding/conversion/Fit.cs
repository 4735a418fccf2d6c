namespace Mox.Binding;

/// <summary>
/// How well a Lua value suits a parameter. Of several overloads, the one with the highest sum is called.
/// </summary>
internal static class Fit
{
    public const int None = 0;

    /// <summary>The value has to become one of another kind: a number as a string, an object as its stand-in.</summary>
    public const int LastResort = 5;

    /// <summary>The parameter takes anything.</summary>
    public const int Any = 10;

    /// <summary>The value has to be changed, and may lose something.</summary>
    public const int Converted = 30;

    public const int Near = 90;
    public const int Exact = 100;
}
