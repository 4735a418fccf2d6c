using System.Runtime.ExceptionServices;
using GameCore;
using Mox.Lua;

namespace Mox.Cli;

/// <summary>
/// Builds the Lua state, the world and its start scene on a thread of their own while the main thread opens the
/// window, and hands them to the main thread before the first frame. Nearly all of that time goes into loading the
/// program's types, which the window's time then covers. No script runs here: the start scene's
/// <see cref="GameMain"/> starts the scripts in the first frame, on the main thread.
/// </summary>
/// <remarks>
/// The lines that the start logs wait for the hand-over, so that they come after whatever opening the window logs,
/// as they would have if the main thread had built the world then; if the window cannot be opened, they go with the
/// world.
/// </remarks>
internal sealed class WorldStart : IDisposable
{
    // As much as the main thread has, for a deep start scene.
    private const int StackBytes = 8 << 20;

    private readonly Thread _thread;
    private readonly Action<LogLine>? _output = Log.Output;
    private readonly List<LogLine> _held = [];
    private World? _world;
    private ExceptionDispatchInfo? _failure;
    private bool _isHandedOver;

    /// <param name="options">The world's options; their window and graphics device come with the hand-over.</param>
    /// <param name="device">The machine's facts, found out meanwhile.</param>
    public WorldStart(WorldOptions options, Task<DeviceFacts> device)
    {
        _thread = new Thread(() => Build(options, device), StackBytes) { Name = "World start", IsBackground = true };
        Log.Output = Hold;
        _thread.Start();
    }

    /// <summary>Waits for the start, and makes its world this thread's, with the devices that are now open.</summary>
    /// <exception cref="DataException">The start scene has mistakes.</exception>
    public World HandOver(IWindow? window, IGraphicsDevice? graphics)
    {
        _thread.Join();
        _isHandedOver = true;
        Release(_held);
        _world?.TakeOver(window, graphics);
        if (_failure is not null)
        {
            _world?.Dispose();
            _failure.Throw();
        }

        return _world!;
    }

    /// <summary>Without a hand-over, when the window could not be opened, ends the start and drops all of it.</summary>
    public void Dispose()
    {
        if (_isHandedOver)
            return;

        _thread.Join();
        _isHandedOver = true;
        Release([]);
        _world?.TakeOver(null, null);
        _world?.Dispose();
    }

    private void Build(WorldOptions options, Task<DeviceFacts> device)
    {
        try
        {
            LuaManager.Prepare();
            _world = new World(options with { Device = device.GetAwaiter().GetResult() });
            StartScene.Load(_world);
        }
        catch (Exception error)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
        }
    }

    private void Hold(LogLine line)
    {
        if (Environment.CurrentManagedThreadId != _thread.ManagedThreadId)
        {
            _output?.Invoke(line);
            return;
        }

        _held.Add(line);
    }

    private void Release(List<LogLine> lines)
    {
        Log.Output = _output;
        foreach (LogLine line in lines)
            _output?.Invoke(line);
    }
}
