/*
 * Packs a game in one pass: it refuses unsuitable folders, builds the bundles in memory, checks
 * resources, scenes and scripts, and only then replaces the output's Stream and Data. Checks do
 * not stop at the first mistake, so one run reports those of every stage. Imported content is
 * freed once the scenes, the last to resolve assets, are checked.
 */
using GameCore;

namespace Mox.Packer;

/// <summary>Turns a source folder into a packed one that needs nothing outside itself.</summary>
internal static class GamePacker
{
    /// <summary>Checks all of the game, and writes the packed folder only if it has no mistake.</summary>
    public static void Pack(string gameDirectory, string outDirectory, PackReport report)
    {
        if (FindObjection(gameDirectory, outDirectory) is { } objection)
        {
            report.AddMistake(objection);
            return;
        }

        var game = new GameSource(gameDirectory, report);
        // The three are the steps begun below, so a game with 5 bundles has 8.
        report.Steps = game.Bundles.Count + 3;
        var stream = new OutputFolder(GameLayout.StreamOf(outDirectory));
        AddBundles(game, stream);
        report.BeginStep("scenes and resources");
        game.CheckResources();
        game.CheckScenes();
        game.Unload();
        report.BeginStep("scripts");
        game.CheckScripts();
        if (report.Mistakes.Count > 0)
            return;

        report.BeginStep("writing");
        stream.Add(ScriptArchive.FileName, ScriptArchive.Pack(game.Scripts.Root));
        // A copy cannot displace a bundle, the manifest or the script archive: GameSource reports
        // such a name as a mistake, which has ended the run above.
        foreach (string path in game.Stream.List())
            stream.AddCopy(path, game.Stream.FileAt(path));
        // Stream is written first, and with it the marks that FindObjection looks for, so a run
        // that fails in Data can be repeated.
        report.Bytes = Replace(stream) + Replace(CopyData(game, GameLayout.DataOf(outDirectory)));
    }

    // Packing deletes what it finds in Data and Stream, so those must be its own, from an earlier time.
    private static string? FindObjection(string gameDirectory, string outDirectory)
    {
        if (!GameLayout.IsSource(gameDirectory))
            return $"{gameDirectory}: not a game's source folder; expected Lua/src/Main.lua in it";
        if (GameLayout.IsSource(outDirectory))
            return $"{outDirectory}: this is a game's source folder; pack into another one";

        string[] written = [GameLayout.DataOf(outDirectory), GameLayout.StreamOf(outDirectory)];
        string[] read = [GameLayout.DataOf(gameDirectory), GameLayout.LuaOf(gameDirectory)];
        // Tested both ways, as either folder may lie within the other.
        if (written.Any(folder => read.Any(source => Contains(source, folder) || Contains(folder, source))))
            return $"{outDirectory}: the packed files would lie among the game's sources; pack into another folder";

        string[] marks = [BundleManifest.BundleName, ScriptArchive.FileName];
        // Either mark shows an earlier packing, and then files in both folders may be replaced.
        if (marks.Any(mark => File.Exists(Path.Join(GameLayout.StreamOf(outDirectory), mark))))
            return null;

        string? occupied = written.FirstOrDefault(folder => new SourceFolder(folder).List().Count > 0);
        return occupied is null ? null : $"{occupied}: holds files that were not packed; pack into another folder";
    }

    /// <summary>
    /// From "/game/Data" to "/game/Data/out" the way is "out", which stays inside. Between two
    /// Windows drives there is no relative way, and the path comes back rooted.
    /// </summary>
    private static bool Contains(string folder, string path) =>
        Path.GetRelativePath(folder, path) is var way && !Path.IsPathRooted(way) && RelativePath.StaysInside(way);

    private static void AddBundles(GameSource game, OutputFolder stream)
    {
        var manifest = new BundleManifest();
        foreach (BundleSource bundle in game.Bundles.Values)
        {
            stream.Add(bundle.Name, bundle.Build());
            manifest.Add(bundle.Name, bundle.Dependencies);
        }

        stream.Add(BundleManifest.BundleName, manifest.ToArchive().ToBytes());
    }

    private static OutputFolder CopyData(GameSource game, string directory)
    {
        var data = new OutputFolder(directory);
        foreach (string path in game.Data.List())
        {
            // Only the first part counts: "Bundles/ui/a.png" is left out, but
            // "Other/Bundles/a.png" is copied.
            if (path.Split('/')[0] is not (GameSource.BundlesFolder or GameSource.StreamFolder))
                data.AddCopy(path, game.Data.FileAt(path));
        }

        return data;
    }

    /// <summary>
    /// Deletes whatever the output does not hold, whoever put it there, so FindObjection has to
    /// pass first. The size includes files that were already up to date.
    /// </summary>
    private static long Replace(OutputFolder output)
    {
        Directory.CreateDirectory(output.Root);
        output.DeleteLeftovers(new SourceFolder(output.Root).List());
        return output.Write();
    }
}
