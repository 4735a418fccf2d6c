/*
 * Gives each bundle and stream file a stamp, compares it with the one in a ledger beside the
 * stream directory, and builds or copies only what differs. The output is collected in memory, so
 * a mistake ends the run before the disk is touched. Otherwise leftovers are deleted, the files
 * written and the ledger saved, in that order, since a stamp also covers the written file.
 */
using System.IO.Hashing;
using System.Text;
using GameCore;

namespace Mox.Packer;

/// <summary>Keeps the editor's stream directory up to date, building only what is stale.</summary>
internal sealed class EditorStream
{
    private readonly GameSource _game;
    private readonly SourceFolder _directory;
    private readonly OutputFolder _output;
    private readonly Dictionary<string, string> _bundleStamps;
    private readonly string _commonStamp;

    private EditorStream(GameSource game, string directory)
    {
        _game = game;
        _directory = new SourceFolder(directory);
        _output = new OutputFolder(directory);
        // Taken before any bundle is built, so a source edited during the build no longer matches
        // the saved stamp and is stale next time.
        _bundleStamps = game.Bundles.Values.ToDictionary(
            bundle => bundle.Name, bundle => Describe(bundle.Folder, bundle.Folder.List()));

        // What a bundle may name without depending on it, and the code that judges it.
        _commonStamp = Describe(game.Data, [GameSettings.FileName, .. game.Data.List(ResourceFolder.FolderName)])
            + typeof(Bundle).Module.ModuleVersionId + typeof(ScriptArchive).Module.ModuleVersionId;
    }

    /// <summary>Writes nothing if there is a mistake, nor for a game that never had anything to pack.</summary>
    public static void Refresh(string gameDirectory, string streamDirectory, PackReport report)
    {
        var game = new GameSource(gameDirectory, report);
        var ledger = new PackLedger(streamDirectory + ".ledger");
        if (game.Bundles.Count > 0 || game.Stream.List().Count > 0 || ledger.Entries.Count > 0)
            new EditorStream(game, streamDirectory).Refresh(ledger);
    }

    /// <summary>
    /// A file that does not exist adds nothing, so its appearing or vanishing changes the result.
    /// </summary>
    private static string Describe(SourceFolder folder, IEnumerable<string> paths) => string.Concat(
        from path in paths
        let file = new FileInfo(folder.FileAt(path))
        select file.Exists ? $"{path} {file.Length} {file.LastWriteTimeUtc.Ticks}\n" : "");

    private void Refresh(PackLedger ledger)
    {
        Dictionary<string, string[]> outputs = [];
        AddBundles(ledger, outputs);
        foreach (string path in _game.Stream.List())
        {
            // Entered even when up to date, or the file would count as a leftover below and be
            // deleted.
            outputs[path] = [];
            if (IsStale(ledger, path))
                _output.AddCopy(path, _game.Stream.FileAt(path));
        }

        // The ledger stays as it was too, so stale bundles are built again next time and report
        // their mistakes again.
        if (_game.Report.Mistakes.Count > 0)
            return;

        _output.DeleteLeftovers(ledger.Entries.Keys.Except(outputs.Keys));
        _output.Write();
        ledger.Save(outputs.ToDictionary(
            output => output.Key, output => new PackLedger.Entry(Stamp(output.Key, output.Value), output.Value)));
    }

    private void AddBundles(PackLedger ledger, Dictionary<string, string[]> outputs)
    {
        HashSet<string> stale = [.. _game.Bundles.Keys.Where(name => IsStale(ledger, name))];
        _game.Report.Steps = stale.Count;
        var manifest = new BundleManifest();
        foreach ((string name, BundleSource bundle) in _game.Bundles)
        {
            if (stale.Contains(name))
                _output.Add(name, bundle.Build());
            // A bundle that is not stale has an entry, as IsStale is true without one.
            outputs[name] = stale.Contains(name) ? [.. bundle.Dependencies] : ledger.Entries[name].Dependencies;
            manifest.Add(name, outputs[name]);
        }

        _game.Unload();
        // Made anew from all bundles each time and kept out of the ledger; Write skips it if its
        // bytes are unchanged.
        _output.Add(BundleManifest.BundleName, manifest.ToArchive().ToBytes());
    }

    private bool IsStale(PackLedger ledger, string path) =>
        !ledger.Entries.TryGetValue(path, out PackLedger.Entry? entry)
        || entry.Stamp != Stamp(path, entry.Dependencies);

    // A changed dependency may have lost an asset that is named here, so it counts too.
    private string Stamp(string path, string[] dependencies)
    {
        // A dependency that is gone joins as empty text, so its removal changes the stamp.
        string sources = _bundleStamps.TryGetValue(path, out string? own)
            ? _commonStamp + own + string.Join('\n', dependencies.Select(_bundleStamps.GetValueOrDefault))
            : Describe(_game.Stream, [path]);
        // Describing the output as well makes one that was edited or deleted stale.
        return Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(sources + Describe(_directory, [path]))));
    }
}
