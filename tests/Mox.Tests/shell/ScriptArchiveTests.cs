using System.Text.RegularExpressions;
using GameCore;

namespace Mox.Tests;

public sealed class ScriptArchiveTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void AStoredArchiveThatCannotBeReadGivesWayToThePackagesOne(int keptBytes)
    {
        using var game = new TestGame(options => options with { Platform = RunPlatform.WindowsPlayer });
        game.Write("Lua/src/Main.lua", "function main() print('shipped scripts') end");
        byte[] archive = ScriptArchive.Pack(BaseConfig.ScriptPath);
        game.Write("Stream/data.rk", archive);
        string stored = Path.GetFullPath(game.Write("../user/cache/data.rk", archive[..keptBytes]));

        game.Start().Step();

        Assert.Contains("shipped scripts", game.TakeLog(LogType.Info));
        Assert.Matches(
            $"^{Regex.Escape(stored)}: the script archive is .*; the scripts in the package are run instead\\. "
                + "It has been removed from the store\\.$",
            Assert.Single(game.TakeErrors()));
        Assert.False(File.Exists(stored));
        Assert.Null(game.World.ExitCode);
    }
}
