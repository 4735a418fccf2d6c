/*
 * Works out a row of values for each argument of a script member, by the parameter's type and, for
 * strings, also by its name. For puts the rows in the order in which the call passes them, and
 * OfType finds the values that suit a type. Callers take element 0 of a row as the sound value and
 * the rest as mistakes, so new values belong after the first. Simple values are Lua expressions
 * that are evaluated at each call, while engine objects come from Samples.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Mox.Binding;
using Mox.Reference;

namespace Mox.Bench;

/// <summary>The values that are tried for a parameter. The first is always a sound one.</summary>
/// <remarks>No text here is an absolute path or leads upward, so files stay in the game's working folder.</remarks>
internal static partial class Arguments
{
    /// <summary>
    /// Both ends of the 32-bit range are here, and 0/0, which is NaN and has no integer value.
    /// </summary>
    private static readonly string[] Integers = ["1", "0", "-1", "3", "100000", "2^31 - 1", "-2^31", "0/0"];
    private static readonly string[] Reals = ["1", "0", "-1", "1e-30", "1e9", "3e38", "-3e38", "1/0", "-1/0", "0/0"];
    private static readonly string[] WrongKinds = ["nil", "true", "7", "'a'", "{}", "io.stdin", "Engine.Time"];

    private static readonly string[] Texts =
    [
        "'a'", "''", "'a.vesk'", "'a.vesk/a'", "'a/a//9:'", @"'\0\255{0}%s(['", "'<b><color=#1><size=99999>#01'",
        "('é '):rep(3000)",
    ];

    /// <summary>
    /// After the harmless one come an error that is a table instead of text, a yield, and two that
    /// destroy or deactivate the subject's object from within the callback.
    /// </summary>
    private static readonly string[] Callbacks =
    [
        "function() end", "function() error({}) end", "function() coroutine.yield(0/0) end",
        "function() subject.sceneObject:DestroyImmediate() end", "function() subject.sceneObject.active = false end",
    ];

    private static readonly string[] Tables = ["{}", "{ 1, 'a', a = {}, [{}] = 0/0 }", "{ { { 'a', 1 } } }", "_G"];

    /// <summary>
    /// Case counts here: proxyHost matches, but hostName does not and gets the ordinary texts.
    /// </summary>
    [GeneratedRegex("^(ip|host)$|Host$")]
    private static partial Regex HostName { get; }

    [GeneratedRegex("url$|uri$", RegexOptions.IgnoreCase)]
    private static partial Regex UrlName { get; }

    [GeneratedRegex("^(store|stream)Path$")]
    private static partial Regex RootFolderName { get; }

    /// <summary>For each argument of a member, the values to try in its place.</summary>
    public static Argument[][] For(ScriptMember member)
    {
        List<Argument[]> places = [.. member.Parameters.Select(each => For(each.ParameterType, each.Name!))];
        // A generic member takes its class as one more argument after the parameters. BaseType of
        // the type parameter is its class constraint, so a constraint to Component yields
        // component classes.
        if (member.TypeParameter is { } open)
            places.Add([.. ClassesFor(open.BaseType!), .. Lua(WrongKinds)]);
        // Setters and events take their value or listener last, after any index, which matches the
        // a and b that AbusedGame.Use reads.
        if (!member.IsCall && member.Kind is not (MemberKind.Getter or MemberKind.StaticGetter))
            places.Add(For(member.Type, member.Name));
        return [.. places];
    }

    // What names a machine, or a folder that other paths are joined to, is never left to chance.
    private static Argument[] For(Type type, string name) =>
        type != typeof(string) ? [.. OfType(type), .. Lua(WrongKinds)]
        : HostName.IsMatch(name) ? Lua("'127.0.0.1'", "{}")
        : UrlName.IsMatch(name) ? Lua("'http://127.0.0.1:1/a'", "'http://127.0.0.1:99999/%'", "nil", "{}")
        : RootFolderName.IsMatch(name) ? Lua("'a'", "{}")
        : Lua([.. Texts, .. WrongKinds]);

    private static Argument[] OfType(Type type)
    {
        // A by-reference or nullable type is tried as the type inside it, so bool? gets the values
        // of bool.
        type = type.IsByRef ? type.GetElementType()! : Nullable.GetUnderlyingType(type) ?? type;
        if (ScriptSurface.ItemOf(type) is { } item)
        {
            // Bytes are tried as Lua strings. For points the triangles come first, because element
            // 0 must be sound and three equal points enclose no area.
            return item == typeof(byte) ? Lua(Texts)
                : item == typeof(Vector2) || item == typeof(Vector3)
                    ? [.. Outlines(ScriptSurface.Find(item)!), .. Sequences(OfType(item))]
                : Sequences(OfType(item));
        }

        // Value classes must be caught before the type codes below, where a struct counts as
        // TypeCode.Object and would be sought as an engine object.
        if (ScriptSurface.Find(type) is { Description.Value: not null } value)
            return Values(value);
        if (type.IsAssignableTo(typeof(Delegate)) || type == typeof(IEnumerator) || type == typeof(ScriptFunction))
            return Lua(Callbacks);
        if (type == typeof(ScriptTable) || ScriptSurface.PairOf(type) is not null)
            return Lua(Tables);
        if (type == typeof(object) || type.IsGenericParameter)
            return Lua(["1", "0/0", "subject", .. Tables]);
        if (type == typeof(Type))
            return ClassesFor(typeof(Component));

        // An enum reports the code of its underlying number, so it falls through to Integers.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Object => Objects(type),
            TypeCode.Boolean => Lua("true", "false"),
            TypeCode.String or TypeCode.Char => Lua(Texts),
            TypeCode.Single or TypeCode.Double => Lua(Reals),
            _ => Lua(Integers),
        };
    }

    /// <summary>
    /// The third value belongs to a different object, and the fourth can be the subject itself, so
    /// a method may be handed its own object.
    /// </summary>
    private static Argument[] Objects(Type type) =>
    [
        new($"<{type.Name}>", game => game.Samples.Make(type)),
        new($"<destroyed {type.Name}>", game => game.Samples.Destroy(game.Samples.Make(type))),
        new($"<a prop's {type.Name}>", game => Samples.PartOf(game.Samples.Make(typeof(MeshRenderer)), type)),
        new($"<the subject's {type.Name}>", game => Samples.PartOf(game.Subject, type)),
    ];

    /// <summary>
    /// Integers, for instance, give { 3 x 1 } as the sound value, then { 1 x 1 }, { 3 x 0 }, { 3 x
    /// -1 } and so on.
    /// </summary>
    private static Argument[] Sequences(Argument[] items) =>
        [items[0].InSequence(3), items[0].InSequence(1), .. items.Skip(1).Select(item => item.InSequence(3))];

    private static Argument[] Values(BoundClass entry)
    {
        string[] fields = entry.Description.Value!.Fields;
        // A number fills every field, except that a ray or bounds is built from two vectors: 1
        // gives (1, 0, 0) and (1, 1, 1).
        string Filled(string number) => entry.Type == typeof(Ray) || entry.Type == typeof(Bounds)
            ? $"{entry.Name}(Engine.Vector3({number}, 0, 0), Engine.Vector3(1, 1, {number}))"
            : $"{entry.Name}({string.Join(", ", fields.Select(_ => number))})";
        return Lua([.. Reals.Select(Filled)]);
    }

    /// <summary>Triangles whose last corner is each of the values in turn.</summary>
    private static Argument[] Outlines(BoundClass point) =>
        Lua([.. Values(point).Select(corner => $"{{ {point.Name}(), {point.Name}(9), {corner} }}")]);

    /// <summary>
    /// The fixed names are added whatever the bound is, so some can break it. They stand last to
    /// keep a fitting class, if there is one, in first place.
    /// </summary>
    private static Argument[] ClassesFor(Type bound) => Lua(
    [
        .. ScriptSurface.Classes.Where(entry => entry.Type.IsAssignableTo(bound) && !entry.Type.IsAbstract)
            .Take(8).Select(entry => entry.Name),
        "Engine.Image", "Engine.Component", "Engine.UIRect", "Engine.Material", "Engine.Vector3", "ListInt",
    ]);

    private static Argument[] Lua(params string[] expressions) => Array.ConvertAll(expressions, Argument.Lua);
}
