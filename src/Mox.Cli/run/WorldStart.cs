using System.Runtime.ExceptionServices;
using GameCore;
using Mox.Lua;

namespace Mox.Cli;

/// <summary>
/// Prepares the game and builds the Lua state, the world and its start scene on a thread of their own while the main
/// thread opens the window, and hands them to the main thread before the first frame. Nearly all of that time goes
/// into loading the program's types, which the window's time then covers. No script runs here: the start scene's
/// <see cref="GameMain"/> starts the scripts in the first frame, on the main thread.
/// </summary>
/// <remarks>
/// The game was prepared before the window was opened, and the world built after; what each logs and how each fails
/// comes out in that order still. The lines of the start wait for the hand-over; if the window cannot be opened, or the
/// process ends before the hand-over, those of the world are dropped with it, and a preparation that failed is what
/// the run ends with.
/// </remarks>
internal sealed class WorldStart : IDisposable
{
    // As much as the main thread has, for a deep start scene.
    private const int StackBytes = 8 << 20;

    private readonly Thread _thread;
    private readonly Action<LogLine>? _output = Log.Output;
    private readonly List<LogLine> _held = [];
    private int _preparationLines = -1;
    private World? _world;
    private ExceptionDispatchInfo? _failure;
    private int _isOver;

    /// <param name="options">The world's options; their window and graphics device come with the hand-over.</param>
    /// <param name="device">Finds out the machine's facts, which takes a while of its own.</param>
    /// <param name="prepare">What the game needs before its world is built.</param>
    public WorldStart(WorldOptions options, Func<DeviceFacts> device, Action prepare)
    {
        _thread = new Thread(() => Build(options, device, prepare), StackBytes)
        {
            Name = "World start",
            IsBackground = true,
        };
        Log.Output = Hold;
        AppDomain.CurrentDomain.ProcessExit += EndWithTheProcess;
        _thread.Start();
    }

    /// <summary>Opens the window meanwhile. If that fails, a failure to prepare the game is told in its place.</summary>
    public T WhileOpening<T>(Func<T> open)
    {
        try
        {
            return open();
        }
        catch
        {
            Dispose();
            if (_preparationLines < 0)
                _failure!.Throw();
            throw;
        }
    }

    /// <summary>Waits for the start, and makes its world this thread's, with the devices that are now open.</summary>
    /// <exception cref="DataException">The game or its start scene has mistakes.</exception>
    public World HandOver(IWindow? window, IGraphicsDevice? graphics)
    {
        _ = End(world: true);
        _world?.TakeOver(window, graphics);
        if (_failure is not null)
        {
            _world?.Dispose();
            _failure.Throw();
        }

        return _world!;
    }

    /// <summary>Without a hand-over, ends the start and drops what it built.</summary>
    public void Dispose()
    {
        if (!End(world: false))
            return;

        _world?.TakeOver(null, null);
        _world?.Dispose();
    }

    private void Build(WorldOptions options, Func<DeviceFacts> device, Action prepare)
    {
        try
        {
            Task<DeviceFacts> facts = Task.Run(device);
            prepare();
            _preparationLines = _held.Count;
            LuaManager.Prepare();
            _world = new World(options with { Device = facts.GetAwaiter().GetResult() });
            StartScene.Load(_world);
        }
        catch (Exception error)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
        }
    }

    private void Hold(LogLine line)
    {
        if (Environment.CurrentManagedThreadId == _thread.ManagedThreadId)
            _held.Add(line);
        else
            _output?.Invoke(line);
    }

    // A display that goes away while the window opens ends the process then and there; what the preparation said
    // comes out all the same, as it did when the game was prepared before the window.
    private void EndWithTheProcess(object? sender, EventArgs e) => _ = End(world: false);

    /// <summary>
    /// Waits for the thread, and writes out the lines of the preparation, and those of the world if asked; false when
    /// the start has already ended.
    /// </summary>
    private bool End(bool world)
    {
        if (Interlocked.Exchange(ref _isOver, 1) != 0)
        {
            _thread.Join();
            return false;
        }

        AppDomain.CurrentDomain.ProcessExit -= EndWithTheProcess;
        _thread.Join();
        Log.Output = _output;
        foreach (LogLine line in _held[..(world || _preparationLines < 0 ? _held.Count : _preparationLines)])
            _output?.Invoke(line);
        return true;
    }
}
