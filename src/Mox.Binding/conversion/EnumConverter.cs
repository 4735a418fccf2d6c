using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mox.Binding;

/// <summary>
/// An enumeration crosses as its number. A number must name one of its members, or for a set of flags be a
/// combination of them, since one that names nothing would only be noticed far from the script that gave it. So a
/// fraction is not dropped, as it is for an integer: 1.5 names no member.
/// </summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct, IBinaryInteger<TNumber>, IMinMaxValue<TNumber>
{
    private const int MostMembersShown = 32;

    private static readonly bool IsFlags = typeof(T).IsDefined(typeof(FlagsAttribute));
    private static readonly TNumber[] Members = [.. Enum.GetValues<T>().Select(Unsafe.BitCast<T, TNumber>).Order()];
    private static readonly TNumber AllFlags = Members.Aggregate(TNumber.Zero, (all, member) => all | member);

    private readonly IntegerConverter<TNumber> _number = new();

    public override string Describe(LuaState state) => $"number of {state.Classes.NameOf(typeof(T))}";

    public override int Score(LuaStack lua, int index) =>
        TryRead(lua, index, out _) ? Math.Min(_number.Score(lua, index), Fit.Exact - 1) : Fit.None;

    public override bool TryRead(LuaStack lua, int index, out T value)
    {
        bool isRead = _number.TryRead(lua, index, out TNumber number);
        value = Unsafe.BitCast<TNumber, T>(number);
        return isRead && IsMember(number) && lua.TryGetNumber(index, out double given) && double.IsInteger(given);
    }

    public override void Push(LuaStack lua, T value) => _number.Push(lua, Unsafe.BitCast<T, TNumber>(value));

    protected override string Found(LuaStack lua, int index)
    {
        // A number beyond the range of the enumeration's own type names no member either.
        if (!lua.TryGetNumber(index, out double number))
            return base.Found(lua, index);

        string given = string.Create(CultureInfo.InvariantCulture, $"{number}");
        string name = lua.State.Classes.NameOf(typeof(T));
        return IsFlags
            ? $"{given}, which is no combination of the flags of {name}: {ListMembers()}"
            : $"{given}, which is none of the members of {name}: {ListMembers()}";
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsMember(TNumber number) =>
        IsFlags ? (number & ~AllFlags) == TNumber.Zero : Array.BinarySearch(Members, number) >= 0;

    private static string ListMembers()
    {
        IEnumerable<string> members = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (Name: field.Name, Number: Unsafe.BitCast<T, TNumber>((T)field.GetValue(null)!)))
            .OrderBy(member => member.Number)
            .Select(member => string.Create(CultureInfo.InvariantCulture, $"{member.Name} = {member.Number}"));
        string list = string.Join(", ", members.Take(MostMembersShown));
        int left = Members.Length - MostMembersShown;
        return left > 0 ? $"{list} and {left} more" : list;
    }
}
