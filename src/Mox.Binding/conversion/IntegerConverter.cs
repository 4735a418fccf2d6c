/*
 * Carries integer types as Lua numbers. Score and TryRead share the range test in Holds, so a
 * number that scores can also be read, and a fraction only lowers the score.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Mox.Binding;

/// <summary>Drops a fraction, as Lua's own functions do, and refuses a number that the type cannot hold.</summary>
internal sealed class IntegerConverter<T> : Converter<T> where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    private static double Least => double.CreateTruncating(T.MinValue);

    /// <summary>A mask with bit 31 set is written as a positive number in Lua.</summary>
    private static double Most => typeof(T) == typeof(int) ? uint.MaxValue : double.CreateTruncating(T.MaxValue);

    public override string Describe(LuaState state) => "number";

    public override int Score(LuaStack lua, int index) =>
        !lua.TryGetNumber(index, out double number) || !Holds(number) ? Fit.None
        : double.IsInteger(number) ? Fit.Exact
        : Fit.Converted;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override bool TryRead(LuaStack lua, int index, out T value)
    {
        bool isNumber = lua.TryGetNumber(index, out double number);
        // Going through long lets an int wrap: 4294967295 becomes -1, where saturating would give
        // 2147483647.
        value = typeof(T) == typeof(int) ? T.CreateTruncating((long)number) : T.CreateSaturating(number);
        return isNumber && Holds(number);
    }

    public override void Push(LuaStack lua, T value) => lua.Push(double.CreateTruncating(value));

    protected override string Found(LuaStack lua, int index) => lua.TryGetNumber(index, out double number)
        ? string.Create(CultureInfo.InvariantCulture, $"{number}, which is not from {T.MinValue} to {T.MaxValue}")
        : base.Found(lua, index);

    /// <summary>
    /// The bounds are one wider and exclusive, since the fraction is dropped afterwards: for a
    /// byte, 255.9 passes as 255 and 256 fails. NaN fails both comparisons.
    /// </summary>
    private static bool Holds(double number) => number > Least - 1 && number < Most + 1;
}
