namespace Mox.Cli;

/// <summary>Turns a game's folder and the command line into the options of its world.</summary>
internal static class GameFolder
{
    /// <exception cref="DataException">
    /// The folder is not a game for that platform, or its settings have mistakes.
    /// </exception>
    public static WorldOptions Describe(RunSettings run)
    {
        if (!Directory.Exists(run.Game))
            throw new DataException(run.Game, "there is no such game folder");

        string folder = FullPath(run.Game);
        return new WorldOptions
        {
            GameDirectory = folder,
            Platform = ChoosePlatform(run),
            Settings = GameSettings.Load(GameLayout.DataOf(folder)),
            UserDirectory = FullPath(run.UserDirectory ?? DefaultUserDirectory(folder)),
            ScreenSize = run.Size,
            WaitsForLoads = run.Step is not null,
        };
    }

    private static string FullPath(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>
    /// Why the platform that was asked for cannot run this folder; null when it can, or when it is no game at all.
    /// </summary>
    public static string? PlatformMistake(string game, string? platform)
    {
        bool isSource = GameLayout.IsSource(game);
        bool isPacked = GameLayout.IsPacked(game);
        return platform switch
        {
            null => null,
            "editor" when isPacked && !isSource => "this is a packed game, and --platform editor runs a source folder",
            "android" or "ios" or "windows" when isSource && !isPacked =>
                $"--platform {platform} runs a packed folder; make one with 'mox pack'",
            _ => null,
        };
    }

    private static RunPlatform ChoosePlatform(RunSettings run)
    {
        bool isSource = GameLayout.IsSource(run.Game);
        if (!isSource && !GameLayout.IsPacked(run.Game))
        {
            throw new DataException(
                run.Game, "not a game folder; expected Lua/src/Main.lua in it, or what 'mox pack' writes");
        }

        // The command line has made sure that the platform suits the folder.
        return (run.Platform ?? (isSource ? "editor" : "windows")) switch
        {
            "editor" => OperatingSystem.IsMacOS() ? RunPlatform.OSXEditor : RunPlatform.WindowsEditor,
            "android" => RunPlatform.Android,
            "ios" => RunPlatform.IPhonePlayer,
            _ => RunPlatform.WindowsPlayer,
        };
    }

    // Two games whose folders have the same name must not share a store: what lies there wins over their own files.
    private static string DefaultUserDirectory(string folder)
    {
        string applicationData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        uint hash = 0;
        foreach (char letter in folder)
            hash = hash * 31 + letter;
        return Path.Join(applicationData, "Mox", $"{Path.GetFileName(folder)}-{hash:x8}");
    }
}
