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

    private static RunPlatform ChoosePlatform(RunSettings run)
    {
        bool isSource = GameLayout.IsSource(run.Game);
        bool isPacked = GameLayout.IsPacked(run.Game);
        DataException Mistake(string text) => new(run.Game, text);
        if (!isSource && !isPacked)
            throw Mistake("not a game folder; expected Lua/src/Main.lua in it, or what 'mox pack' writes");

        return (run.Platform ?? (isSource ? "editor" : "windows")) switch
        {
            "editor" when !isSource =>
                throw Mistake("this is a packed game, and --platform editor runs a source folder"),
            "editor" => OperatingSystem.IsMacOS() ? RunPlatform.OSXEditor : RunPlatform.WindowsEditor,
            _ when !isPacked =>
                throw Mistake($"--platform {run.Platform} runs a packed folder; make one with 'mox pack'"),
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
