/*
 * Checks that a game run as a Windows player gets past an unusable script archive in its user
 * store. For each kind of damage the test packs a good archive into the package, puts a damaged
 * one in the store and starts the game. The packaged scripts must then run, one error must be
 * logged and the stored file must be gone. The helpers build the damaged files in layers: a zip,
 * gzip around it and a mask over the result.
 */
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using GameCore;
using Mox.Util;

namespace Mox.Tests;

public sealed class ScriptArchiveTests
{
    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("without Main.lua")]
    [InlineData("a gzip bomb")]
    [InlineData("a zip bomb")]
    [InlineData("a zip bomb long enough for itself")]
    [InlineData("a million empty scripts")]
    public void AStoredArchiveThatCannotBeUsedGivesWayToThePackagesOne(string damage)
    {
        using var game = new TestGame(options => options with { Platform = RunPlatform.WindowsPlayer });
        game.Write("Lua/src/Main.lua", "function main() print('shipped scripts') end");
        byte[] archive = ScriptArchive.Pack(BaseConfig.ScriptPath);
        game.Write("Stream/data.rk", archive);
        const string Stored = "function main() print('stored scripts') end";
        // The cases built by hand are masked too, so that they fail for the damage they stand for
        // and not for a missing mask.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "cut short" => archive[..30],
            "without Main.lua" => Masked(ZipUtil.CompressGZip(Zip("Other.lua", Stored))),
            "a gzip bomb" => Masked(Bombs.GZip()),
            "a zip bomb" => Masked(ZipUtil.CompressGZip(Bombs.Zip(("Main.lua", Stored)))),

            "a million empty scripts" => Masked(ZipUtil.CompressGZip(Bombs.BundleOfEntries("data", 1_000_000))),

            // The gzip stream takes it to far more than a hundred times the file, for the zip to do the same again.
            _ => Masked(ZipUtil.CompressGZip(Bombs.Zip(Bombs.Inflated / 90, ("Main.lua", Stored)))),
        };
        string stored = Path.GetFullPath(game.Write("../user/cache/data.rk", damaged));

        // Read only after the damaged bytes exist, so that building a bomb does not count towards
        // what the start may allocate.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        game.Start().Step();

        // A stream that lies about its length is inflated up to the bound, but no further.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, Bombs.Inflated);
        Assert.Contains("shipped scripts", game.TakeLog(LogType.Info));
        Assert.Matches(
            $"^{Regex.Escape(stored)}: the script archive .*; the scripts in the package are run instead\\. "
                + "It has been removed from the store\\.$",
            Assert.Single(game.TakeErrors()));
        Assert.False(File.Exists(stored));
        Assert.Null(game.World.ExitCode);
    }

    private static byte[] Zip(string name, string content)
    {
        // The zip's directory is written when the ZipArchive is disposed, so the bytes must be
        // taken after the using block. ToArray still works on the closed MemoryStream.
        var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create))
        {
            using Stream entry = zip.CreateEntry(name).Open();
            entry.Write(Encoding.UTF8.GetBytes(content));
        }

        return output.ToArray();
    }

    /// <summary>
    /// Masks the given array in place and returns that same array, so the caller must not go on
    /// using it as plain gzip.
    /// </summary>
    private static byte[] Masked(byte[] gzip)
    {
        ZipUtil.Mask(gzip, ZipUtil.MaskLength);
        return gzip;
    }
}
