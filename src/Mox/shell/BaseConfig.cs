using Mox.Util;

namespace GameCore;

/// <summary>The directories that the client uses. Reading one does not create it.</summary>
public static class BaseConfig
{
    /// <summary>The game's Data folder.</summary>
    public static string DataPath => PathUtil.ToSame(Application.dataPath);

    /// <summary>The player's own writable folder.</summary>
    public static string PersistentPath => PathUtil.ToSame(Application.persistentDataPath);

    /// <summary>Where downloaded and written files go. They win over those of the stream directory.</summary>
    public static string StorePath => PersistentPath + "/cache";

    /// <summary>Where voice messages go.</summary>
    public static string VoicePath => PersistentPath + "/voice";

    /// <summary>The read-only files that come with the game; in the editor, where its bundles are packed to.</summary>
    public static string StreamPath => EditorStreamPath(GamePath, Application.platform) ?? Application.streamPath;

    /// <summary>The loose scripts of a source folder.</summary>
    internal static string ScriptPath => GamePath + "/Lua/src";

    private static string GamePath => PathUtil.DirName(DataPath);

    /// <summary>Null for a platform that is not an editor.</summary>
    internal static string? EditorStreamPath(string gamePath, RunPlatform platform) => platform switch
    {
        RunPlatform.WindowsEditor => gamePath + "/BundleOut/Android/StreamFiles",
        RunPlatform.OSXEditor => gamePath + "/BundleOut/iOS/StreamFiles",
        _ => null,
    };
}
