using Mox.Lua;

namespace Mox.Reference;

/// <summary>All that scripts see: the binding lists, with the declarations behind their glue.</summary>
internal static class ScriptSurface
{
    public const BindingFlags Visible =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private static readonly Dictionary<Type, BoundClass> ByType = Classes.ToDictionary(entry => entry.Type);

    public static BoundClass[] Classes => [.. BindEngine.GetBindList(), .. BindCustom.GetBindList()];

    public static BoundClass? Find(Type type) => ByType.GetValueOrDefault(type);

    /// <summary>The type's own entry, or else that of its nearest listed base.</summary>
    public static BoundClass? Nearest(Type? type) => type is null ? null : Find(type) ?? Nearest(type.BaseType);

    /// <summary>The members of a class, apart from its constants and what it inherits from a listed base.</summary>
    public static IEnumerable<ScriptMember> OwnMembers(BoundClass entry) => entry.Description.Members.SelectMany(
        member => Declarations(entry.Type, member), (member, found) => new ScriptMember(entry, member.Kind, found));

    /// <summary>What the objects of a class offer, inherited members included.</summary>
    public static IEnumerable<ScriptMember> ObjectMembers(BoundClass? entry) => entry is null
        ? []
        : OwnMembers(entry).Where(member => member.NeedsObject).Concat(ObjectMembers(Nearest(entry.Type.BaseType)));

    /// <summary>The type of the items of an array, a span or a list; null for any other type.</summary>
    public static Type? ItemOf(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (type.GenericTypeArguments is not [{ IsByRefLike: false } item])
            return null;

        bool isSpan = type.IsByRefLike;
        return isSpan || type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item : null;
    }

    /// <summary>The types of the keys and values of a dictionary; null for any other type.</summary>
    public static (Type Key, Type Value)? PairOf(Type type) =>
        type.GenericTypeArguments is [var key, var value]
        && type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(key, value)) ? (key, value) : null;

    private static IEnumerable<MemberInfo> Declarations(Type type, BoundMember member) => member.Kind switch
    {
        MemberKind.Constructor => type.GetConstructors().OrderBy(Place),
        MemberKind.Function or MemberKind.Method => Unhidden(type.GetMethods(Visible)
                .Where(method => method.Name == member.Name && method.IsStatic == (member.Kind == MemberKind.Function))
                .Where(method => !method.GetParameters().Any(IsComparer)))
            .OrderBy(Place),
        _ => type.GetMember(member.Name == "[]" ? "Item" : member.Name, Visible).Take(1),
    };

    // Reflection also lists a base's method that one of a derived class hides with the same parameters, which scripts
    // never reach.
    private static IEnumerable<MethodInfo> Unhidden(IEnumerable<MethodInfo> methods)
    {
        MethodInfo[] all = [.. methods];
        return all.Where(method => !all.Any(other =>
            other.DeclaringType!.IsSubclassOf(method.DeclaringType!) && SameParameters(other, method)));
    }

    private static bool SameParameters(MethodInfo one, MethodInfo other) =>
        one.GetParameters().Select(each => each.ParameterType)
            .SequenceEqual(other.GetParameters().Select(each => each.ParameterType));

    // The one kind of parameter for which the generator leaves out an overload of the class library's list.
    private static bool IsComparer(ParameterInfo parameter) => parameter.ParameterType.Name == typeof(IComparer<>).Name;

    private static (string?, int) Place(MethodBase method) => (method.DeclaringType!.FullName, method.MetadataToken);
}
