namespace Mox.Lua;

/// <summary>A command's id and schema. Its body is its fields one after another, without tags or padding.</summary>
internal sealed record LuaCMD(int name, LuaCMDField[] fields)
{
    public static LuaCMD Create(int name, object? fieldList) =>
        new(name, LuaCMDField.CreateAll(fieldList, $"command {name}"));
}
