namespace Engine;

/// <summary>Where things lie in a game's source folder or packed folder.</summary>
internal static class GameLayout
{
    public static string DataOf(string game) => Path.Join(game, "Data");

    /// <summary>Only a packed folder has it.</summary>
    public static string StreamOf(string game) => Path.Join(game, "Stream");

    /// <summary>Only a source folder has it.</summary>
    public static string LuaOf(string game) => Path.Join(game, "Lua");

    public static string ScriptsOf(string game) => Path.Join(LuaOf(game), "src");

    public static bool IsSource(string game) => Directory.Exists(ScriptsOf(game));

    public static bool IsPacked(string game) => Directory.Exists(StreamOf(game));
}
