using System.Diagnostics;
using System.Runtime.CompilerServices;
using Mox.Binding;
using Mox.Desktop;
using Mox.UI;
using static SDL.SDL3;

namespace Mox.Bench;

/// <summary>The packed sample on the real graphics and audio devices, with a mouse and a keyboard to play it.</summary>
internal sealed class SoakedGame : IDisposable
{
    private const string Source = "samples/village";
    private const double FrameTime = 1 / 60.0;
    private const int FramesPerPicture = 11;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly SdlAudioDevice _audio = new();
    private readonly Shutter _shutter;
    private readonly TestGame _game;

    public SoakedGame(SampleServer server)
    {
        // Lua and SDL read the C library's environment, which the runtime's own setter does not reach.
        _ = SDL_setenv_unsafe("VILLAGE_PORT", $"{server.Port}", overwrite: 1);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");

        _shutter = new Shutter(Screen.Device.Gl);
        _game = new TestGame(options => Screen.Attach(options) with
        {
            Platform = RunPlatform.WindowsPlayer,
            Settings = GameSettings.Load(Repository.PathOf($"{Source}/Data")),
            Audio = _audio,
        });
        Pack(Source, World.Options.GameDirectory);
        Directory.CreateDirectory(World.Options.UserDirectory);
        _game.Start();
    }

    public TestScreen Screen { get; } = new(128, 72);
    public World World => _game.World;
    public LuaState State => _game.State;
    public int Frames => World.Clock.FrameCount;

    /// <summary>How many errors have been logged. Each is printed at once.</summary>
    public int Errors { get; private set; }

    /// <summary>Packs a game of the source tree in another process, so that it leaves nothing in this one.</summary>
    public static void Pack(string game, string output)
    {
        string mox = Path.Join(AppContext.BaseDirectory, "Mox.Cli.dll");
        ChildProcess.Run("dotnet", [mox, "pack", Repository.PathOf(game), "--out", output]);
    }

    /// <summary>The node at a path from the canvas, if it is shown.</summary>
    public static Transform? Shown(string path) =>
        UIManager.GetRoot().Find(path) is { sceneObject.activeInHierarchy: true } node ? node : null;

    public void Run(string lua) => _game.Run(lua);

    public T Eval<T>(string expression) => _game.Eval<T>(expression);

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _shutter.IsClosed = Frames % FramesPerPicture != 0;
            World.Step(FrameTime);
        }

        _game.TakeLog(LogType.Info);
        foreach (string warning in _game.TakeLog(LogType.Warning))
            Console.Error.WriteLine($"Warning at frame {Frames}: {warning}");
        foreach (string error in _game.TakeErrors())
            Console.Error.WriteLine($"Error {++Errors} at frame {Frames}: {error}");
    }

    public void StepUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"At frame {Frames}, the game is still waiting for {text}.");

            // Otherwise most of the frames would go on waiting for the server.
            Thread.Sleep(1);
            Step(1);
        }
    }

    public Transform WaitFor(string path)
    {
        StepUntil(() => Shown(path) is not null, path);
        return Shown(path)!;
    }

    /// <summary>Clicks the first control at or below a path from the canvas, once that is shown and at rest.</summary>
    public void Click(string path)
    {
        WaitFor(path);
        Step(15);
        var node = (UIRect)WaitFor(path).sceneObject.GetComponentInChildren<Control>()!.transform;
        Click(Cam.CameraManager.ui!.WorldToScreenPoint(node.TransformPoint(new Vector3(node.rect.center, 0))).XY());
    }

    public void Click(Vector2 point)
    {
        Post(new InputEvent(InputKind.PointerMove, Vector: point));
        Press(Key.MouseLeft);
    }

    public void Press(Key key, int frames = 1)
    {
        Post(new InputEvent(InputKind.KeyDown, key));
        Step(frames);
        Post(new InputEvent(InputKind.KeyUp, key));
    }

    public void Type(string text) => Post(new InputEvent(InputKind.Text, Text: text));

    public void Dispose()
    {
        _game.Dispose();
        _audio.Dispose();
        _shutter.Dispose();
        Screen.Dispose();
    }

    private void Post(InputEvent input)
    {
        World.Input.Post(input);
        Step(1);
    }
}
