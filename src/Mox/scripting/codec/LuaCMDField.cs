using Mox.Binding;
using static Mox.Lua.LuaCMDFieldType;

namespace Mox.Lua;

/// <summary>One field of a schema.</summary>
/// <param name="name">Its key in the script's table.</param>
/// <param name="Key">The same key, ready in the Lua state.</param>
/// <param name="type">What it is on the wire.</param>
/// <param name="fields">The children of an array or a structure.</param>
internal sealed partial record LuaCMDField(string name, LuaKey Key, LuaCMDFieldType type, LuaCMDField[] fields)
{
    /// <summary>The type of each element, for the kinds of array; null for all else.</summary>
    public LuaCMDFieldType? ElementType { get; } = type switch
    {
        LuaCMDFieldType.Array => Struct,
        Int32Array => LuaCMDFieldType.Int32,
        Int8Array => Int8,
        Float32Array => Float32,
        StringArray => LuaCMDFieldType.String,
        _ => null,
    };

    /// <summary>Reads a script's list of definitions, each {name, type code, children}.</summary>
    /// <param name="list">The list.</param>
    /// <param name="owner">The command or field that has these fields, as errors name it.</param>
    /// <param name="depth">How many lists it lies in.</param>
    public static LuaCMDField[] CreateAll(object? list, string owner, int depth = 0)
    {
        if (list is not ScriptTable definitions)
            throw new InvalidCastException($"The fields of {owner} must be a table.");
        if (depth > LuaProto.MaxNesting)
            throw new ArgumentException($"The fields of {owner} are nested more than {LuaProto.MaxNesting} deep.");

        var created = new LuaCMDField[definitions.Length];
        for (int i = 0; i < created.Length; i++)
            created[i] = Create(definitions[i + 1], owner, depth) ?? throw BadDefinition(i + 1, owner);
        return created;
    }

    private static LuaCMDField? Create(object? entry, string owner, int depth)
    {
        if (entry is not ScriptTable definition || definition[1] is not string name || definition[2] is not double code)
            return null;

        var type = (LuaCMDFieldType)(int)code;
        if (!Enum.IsDefined(type))
            WarnOfUnknownType(name, (int)type, owner);

        LuaCMDField[] children = type is LuaCMDFieldType.Array or Struct && definition[3] is { } list
            ? CreateAll(list, $"{owner}.{name}", depth + 1)
            : [];
        return new LuaCMDField(name, definition.State.Key(name), type, children);
    }

    // Refusing the schema would cost the game every command registered with it. The field is kept, and takes no room
    // on the wire.
    private static void WarnOfUnknownType(string name, int code, string owner) =>
        Log.Warning($"Field \"{name}\" of {owner} has the type code {code}, which is none from {(int)Int8} to "
            + $"{(int)SubCMD}: nothing is sent or read for it.");

    private static InvalidCastException BadDefinition(int position, string owner) =>
        new($"Field {position} of {owner} must be a table of a name and a type code.");
}
