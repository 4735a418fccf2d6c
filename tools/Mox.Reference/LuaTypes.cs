/*
 * Turns reflected .NET types into the type names of Lua annotations. A parameter, result or data
 * member enters through an overload of Of that also looks up whether it may be null. The type
 * alone then passes a chain of tests, from by-ref and nullable wrappers through collections,
 * dictionaries and callbacks to listed classes, and ends in OfUnlisted. The chain calls itself for
 * items, keys, values and callback parameters, so nested types are spelled out too.
 */
using System.Collections;

namespace Mox.Reference;

/// <summary>Names the types of the source as a Lua definition file does.</summary>
internal static class LuaTypes
{
    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>The type of a parameter or a result; for a <c>params</c> parameter, that of each argument.</summary>
    public static string Of(ParameterInfo parameter) => ScriptMember.TakesAnyNumber(parameter)
        ? Of(ScriptSurface.ItemOf(parameter.ParameterType)!)
        : Of(parameter.ParameterType, parameter.IsOptional ? null : Nullability.Create(parameter));

    public static string Of(MemberInfo data) => data switch
    {
        FieldInfo field => Of(field.FieldType, Nullability.Create(field)),
        PropertyInfo property => Of(property.PropertyType, Nullability.Create(property)),
        _ => $"{{ AddListener: {Listening((EventInfo)data)}, RemoveListener: {Listening((EventInfo)data)} }}",
    };

    private static string Listening(EventInfo notice) => $"fun(self: any, listener: {Of(notice.EventHandlerType!)})";

    private static string Of(Type type, NullabilityInfo? nullability)
    {
        string name = Of(type);
        // An optional parameter comes with null here, because the writer already puts the question
        // mark after its name. "any" includes nil and needs no mark.
        return nullability?.ReadState != NullabilityState.Nullable || name == "any" ? name : $"{Enclosed(name)}?";
    }

    private static string Of(Type type)
    {
        // Only the caller adds the mark for null, so it is lost inside a collection: int?[] gives
        // integer[].
        type = type.IsByRef ? type.GetElementType()! : Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsGenericParameter)
            return type.Name;
        if (ScriptSurface.ItemOf(type) is { } item)
            return item == typeof(byte) ? "string" : ScriptSurface.Find(type)?.Name ?? $"{Enclosed(Of(item))}[]";
        if (ScriptSurface.PairOf(type) is var (key, value))
            return $"table<{Of(key)}, {Of(value)}>";
        if (type.IsAssignableTo(typeof(Delegate)))
            return OfCallback(type.GetMethod("Invoke")!);
        return ScriptSurface.Nearest(type)?.Name ?? OfUnlisted(type);
    }

    /// <summary>
    /// An unlisted enum has the type code of its underlying number and so becomes "integer". The
    /// arms below that one see only TypeCode.Object.
    /// </summary>
    private static string OfUnlisted(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "boolean",
        TypeCode.String or TypeCode.Char => "string",
        TypeCode.Single or TypeCode.Double => "number",
        not TypeCode.Object => "integer",
        _ when type == typeof(object) => "any",
        _ when type == typeof(ScriptTable) || type == typeof(Type) => "table",
        _ when type == typeof(ScriptFunction) => "function",
        _ when type == typeof(IEnumerator) => "function|thread",
        _ => "userdata",
    };

    /// <summary>
    /// Parameters are lettered by position: Func&lt;int, bool&gt; gives fun(a: integer): boolean.
    /// </summary>
    private static string OfCallback(MethodInfo invoke)
    {
        IEnumerable<string> parameters =
            invoke.GetParameters().Select((each, i) => $"{(char)('a' + i)}: {Of(each.ParameterType)}");
        string result = invoke.ReturnType == typeof(void) ? "" : $": {Of(invoke.ReturnType)}";
        return $"fun({string.Join(", ", parameters)}){result}";
    }

    /// <summary>
    /// Without parentheses, a "?" or "[]" added behind would belong to the callback's result or to
    /// the last part of a union, as in function|thread.
    /// </summary>
    private static string Enclosed(string name) => name.StartsWith("fun") ? $"({name})" : name;
}
