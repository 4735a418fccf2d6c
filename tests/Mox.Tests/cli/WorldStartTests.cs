/*
 * Checks how WorldStart prepares a game and builds its world while the window opens, and how
 * HandOver gives the result to the calling thread. Each log line is noted with the thread on which
 * it was delivered, so _log shows both order and thread. The failing cases check which error
 * reaches the caller, which lines are still told, and that no current world is left. Log.Output is
 * shared by the whole process and is put back in Dispose.
 */
using Mox.Binding;
using Mox.Cli;
using Mox.Desktop;
using Mox.Lua;

namespace Mox.Tests;

public sealed class WorldStartTests : IDisposable
{
    private const string Scene = """
        { "objects": [{ "name": "Root", "components": [{ "type": "GameCore.GameMain" }], "children": [
          { "name": "Canvas", "rect": {}, "components": [{ "type": "Mox.Tests.SaysCreated" }] },
          { "name": "Pool" }, { "name": "MapCamera" }, { "name": "StoryCamera" }, { "name": "UICamera" },
          { "name": "ShadowCamera" }] }] }
        """;

    private readonly GameOnDisk _game = new("function main() print('main') end");
    private readonly List<string> _log = [];
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the earlier handler and
    /// not the one that the constructor sets.
    /// </summary>
    private readonly Action<LogLine>? _output = Log.Output;
    private readonly int _testThread = Environment.CurrentManagedThreadId;

    public WorldStartTests()
    {
        // The scene names the component Mox.Tests.SaysCreated, which lives in this assembly, so
        // its types must be included before a start reads the scene.
        ComponentType.Include(typeof(WorldStartTests).Assembly);
        _game.Write("Data/Scenes/Start.scene.json", Scene);
        Log.Output = line => _log.Add($"{line.Message} on {ThreadName()}");
    }

    private WorldOptions Options => new()
    {
        GameDirectory = _game.Folder,
        UserDirectory = _game.Beside("user"),
        WaitsForLoads = true,
    };

    public void Dispose()
    {
        Log.Output = _output;
        _game.Dispose();
    }

    /// <summary>
    /// The start begins before "opening the window" is logged, yet its lines come after it, because
    /// they are held back until the hand-over. "created on World start" is the component's own
    /// text; only the last "on this thread" is added by the handler. main has not run until the
    /// first Step.
    /// </summary>
    [Fact]
    public void TheWorldAndItsScriptsAreTheMainThreadsFromTheHandOverOnAndTheStartsLinesComeThen()
    {
        var start = new WorldStart(Options, () => new DeviceFacts(), Prepare);
        Log.Info("opening the window");
        World world = start.HandOver(null, null);
        LuaState? state = null;
        try
        {
            Assert.True(World.IsMainThread);
            Assert.Equal(
                ["opening the window on this thread", "prepared on this thread", "created on World start on this thread"],
                _log);

            world.Step(TestWorld.FrameTime);
            state = LuaManager.State;
            Assert.Contains("main on this thread", _log);
        }
        finally
        {
            world.Dispose();
            // The state is known only after a step, so it is null if the step threw. It is
            // disposed after the world.
            state?.Dispose();
        }
    }

    /// <summary>
    /// The lines of the preparation are delivered although the opening threw. The missing "created"
    /// line shows that those of the dropped world are not.
    /// </summary>
    [Fact]
    public void AWindowThatFailsDropsTheWorldButNotThePreparationsLines()
    {
        var start = new WorldStart(Options, () => new DeviceFacts(), Prepare);

        var error = Assert.Throws<DeviceException>(() => start.WhileOpening<IWindow>(() => throw new DeviceException("no")));
        Assert.Equal("no", error.Message);
        Assert.Equal(["prepared on this thread"], _log);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }

    /// <summary>
    /// Both sides fail here, and the caller must get the DataException: the mistake in the game
    /// outranks the window's error. The warning logged before it must not be lost.
    /// </summary>
    [Fact]
    public void AGameThatCannotBePreparedSaysSoEvenIfTheWindowFailsToo()
    {
        var start = new WorldStart(Options, () => new DeviceFacts(), () =>
        {
            Log.Warning("a warning of the packer");
            throw new DataException("Data", "a mistake of the packer");
        });

        var error = Assert.Throws<DataException>(() => start.WhileOpening<IWindow>(() => throw new DeviceException("no")));
        Assert.Equal("Data: a mistake of the packer", error.Message);
        Assert.Equal(["a warning of the packer on this thread"], _log);
    }

    /// <summary>
    /// The scene must be overwritten before the WorldStart is made, since the start may read it at
    /// once. The mistake then surfaces on the calling thread, out of HandOver.
    /// </summary>
    [Fact]
    public void AStartSceneWithMistakesFailsAtTheHandOverWithItsMessage()
    {
        _game.Write("Data/Scenes/Start.scene.json", """{ "objects": [{ "name": "Root" }] }""");
        var start = new WorldStart(Options, () => new DeviceFacts(), Prepare);

        var error = Assert.Throws<DataException>(() => start.HandOver(null, null));
        Assert.Contains("the start scene needs a topmost object with the component GameCore.GameMain", error.Message);
        Assert.Throws<InvalidOperationException>(() => World.Current);
    }

    private static void Prepare() => Log.Info("prepared");

    private string ThreadName() =>
        Environment.CurrentManagedThreadId == _testThread ? "this thread" : Thread.CurrentThread.Name ?? "another";
}
