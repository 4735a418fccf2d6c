/*
 * Carries floating-point types as Lua numbers, with a fixed score of 90: 2.5 prefers this to an
 * integer parameter, which scores 30, while 3 scores 100 there.
 */
using System.Runtime.CompilerServices;

namespace Mox.Binding;

internal sealed class FloatConverter<T> : Converter<T> where T : struct, IFloatingPoint<T>
{
    public override string Describe(LuaState state) => "number";

    /// <summary>A whole number suits an integer better.</summary>
    public override int Score(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Number ? Fit.Near : Fit.None;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public override bool TryRead(LuaStack lua, int index, out T value)
    {
        bool isNumber = lua.TryGetNumber(index, out double number);
        // The value means something only when the result is true.
        value = T.CreateTruncating(number);
        return isNumber;
    }

    public override void Push(LuaStack lua, T value) => lua.Push(double.CreateTruncating(value));
}
