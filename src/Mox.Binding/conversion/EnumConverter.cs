using System.Runtime.CompilerServices;

namespace Mox.Binding;

/// <summary>An enumeration crosses as its number. Numbers without a name pass, as they do in C#.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct, IBinaryInteger<TNumber>, IMinMaxValue<TNumber>
{
    private readonly IntegerConverter<TNumber> _number = new();

    public override string Describe(LuaState state) => $"number of {state.Classes.NameOf(typeof(T))}";

    public override int Score(LuaStack lua, int index) => Math.Min(_number.Score(lua, index), Fit.Exact - 1);

    public override bool TryRead(LuaStack lua, int index, out T value)
    {
        bool isRead = _number.TryRead(lua, index, out TNumber number);
        value = Unsafe.BitCast<TNumber, T>(number);
        return isRead;
    }

    public override void Push(LuaStack lua, T value) => _number.Push(lua, Unsafe.BitCast<T, TNumber>(value));
}
