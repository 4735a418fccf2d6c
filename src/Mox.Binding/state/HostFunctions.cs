namespace Mox.Binding;

/// <summary>What the binding's own Lua files ask of the managed side.</summary>
internal static class HostFunctions
{
    /// <summary>Stores the functions in the table on top of the stack.</summary>
    public static void AddTo(LuaStack lua)
    {
        Add(lua, "print", 0, static lua => lua.State.Print(lua.GetText(1)!));
        Add(lua, "report", 0, static lua => lua.State.Report(new LuaException(lua.GetText(1)!, lua.GetText(2)!)));
        Add(lua, "reportLast", 0, static lua => lua.State.Report(lua.State.LastError!));
        Add(lua, "require", 1, LoadModule);
        Add(lua, "describe", 1, static lua => lua.State.Classes.PushDescription(lua, 1));
        Add(lua, "tostring", 1, static lua => lua.Push(lua.GetObject(1)?.ToString() ?? ""));
        Add(lua, "nearest", 1, Suggest);
    }

    // A key and the names that it may have meant, one a line.
    private static void Suggest(LuaStack lua)
    {
        string[] meant = lua.State.NearNames(lua.GetText(1)!, lua.GetText(2)!.Split('\n'));
        lua.Push(meant.Length == 0 ? "" : $"; did you mean {string.Join(" or ", meant.Select(name => $"'{name}'"))}?");
    }

    private static void LoadModule(LuaStack lua)
    {
        string name = Converters.Text.Read(lua, 1, "name")!;
        lua.PushChunk(lua.State.Loader(name), $"@{name}");
    }

    private static void Add(LuaStack lua, string name, int results, Glue body)
    {
        lua.Push(name);
        lua.State.Dispatcher.Push(lua, null, new BoundMember(MemberKind.Function, name, 0, results, body));
        lua.Set(-3);
    }
}
