namespace Engine;

/// <summary>The running client: its platform, its directories and its end.</summary>
public static class Application
{
    private static WorldOptions Options => World.Current.Options;

    /// <summary>The platform that the client was started as.</summary>
    public static RunPlatform platform => Options.Platform;

    /// <summary>Whether the game runs from its source folder.</summary>
    public static bool isEditor => platform is RunPlatform.WindowsEditor or RunPlatform.OSXEditor;

    /// <summary>The game's Data folder.</summary>
    public static string dataPath => GameLayout.DataOf(Options.GameDirectory);

    /// <summary>The read-only folder of the files that are shipped with a packed game.</summary>
    public static string streamPath => GameLayout.StreamOf(Options.GameDirectory);

    /// <summary>The player's own writable folder.</summary>
    public static string persistentDataPath => Options.UserDirectory;

    /// <summary>Whether frames go on while the window has no focus.</summary>
    public static bool runInBackground
    {
        get => World.Current.RunsInBackground;
        set => World.Current.RunsInBackground = value;
    }

    /// <summary>Ends the client after this frame, with the given exit status.</summary>
    public static void Quit(int code = 0) => World.Current.RequestQuit(code);

    /// <summary>Opens a URL in the program that the desktop has for it.</summary>
    public static void OpenURL(string url)
    {
        if (World.Current.Window?.OpenUrl(url) != true)
            Log.Warning($"Cannot open {url}: there is no desktop program for it.");
    }
}
