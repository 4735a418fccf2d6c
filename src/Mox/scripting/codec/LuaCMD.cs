using Mox.Binding;

namespace Mox.Lua;

/// <summary>A command's id and schema. Its body is its fields one after another, without tags or padding.</summary>
internal sealed record LuaCMD(int name, LuaCMDField[] fields)
{
    public static LuaCMD Create(int name, object? fieldList) =>
        new(name, LuaCMDField.CreateAll(fieldList, $"command {name}"));

    public void Encode(OutgoingBody body)
    {
        if (fields.Length > 0 && body.Lua.TypeAt(-1) != LuaType.Table)
            throw new ArgumentException($"Cannot encode command {name}: expected a table, got {body.Lua.Describe(-1)}");
        LuaCMDField.EncodeAll(fields, body);
    }

    public void Decode(IncomingBody body) => LuaCMDField.DecodeAll(fields, body);
}
