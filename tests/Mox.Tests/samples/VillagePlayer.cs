using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mox.Tests;

/// <summary>Somebody who plays the sample in a window of its own, with mouse, keys, eyes and a microphone.</summary>
internal sealed class VillagePlayer : IDisposable
{
    /// <summary>What the microphone hears.</summary>
    public const int VoicePitch = 1000;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly Vector2 DesignSize = new(1280, 720);

    private readonly VirtualDisplay _display = new();
    private readonly Vector2 _size;
    private readonly string _window;

    public VillagePlayer(VillageFolders folders, VillageServer server, string platform, int width, int height)
    {
        _size = new Vector2(width, height);
        UserFolder = folders.NewFolder();
        string microphone = Path.Join(UserFolder, "microphone.raw");
        File.WriteAllBytes(
            microphone, MemoryMarshal.AsBytes(Tone.Samples(VoicePitch, 60, DiskAudio.Frequency).AsSpan()));

        string game = platform == "editor" ? folders.Loose : folders.Packed;
        Game = ChildProcess.Mox(
            ["run", game, "--platform", platform, "--size", $"{width}x{height}", "--user-dir", UserFolder],
            [
                .. _display.Environment, ("VILLAGE_PORT", $"{server.Port}"), ("MOX_VOICE_STORE", folders.VoiceStore),
                ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", SpeakerFile),
                ("SDL_AUDIO_DISK_INPUT_FILE", microphone), ("SDL_LOGGING", "*=quiet"),
            ]);
        _window = _display.FocusWindow("Village");
    }

    public ChildProcess Game { get; }
    public string UserFolder { get; }

    private string SpeakerFile => Path.Join(UserFolder, "speaker.raw");

    /// <summary>The pixel of a place in the UI: an anchor on the screen, and canvas units from there.</summary>
    public Vector2 InUI(float anchorX, float anchorY, float x, float y) =>
        new Vector2(anchorX, anchorY) * _size
        + new Vector2(x, y) * MathF.Sqrt(_size.X * _size.Y / (DesignSize.X * DesignSize.Y));

    public Vector2 FromCentre(float x, float y) => InUI(0.5f, 0.5f, x, y);

    /// <summary>
    /// The pixel of a place in the world, given from the hero's feet, as the start scene's camera sees it.
    /// </summary>
    public Vector2 FromHero(float x, float y, float z)
    {
        Quaternion undoPitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(-38));
        Vector3 seen = Vector3.Transform(new Vector3(x, y - 17.6f, z + 19.6f), undoPitch);
        return _size / 2 + seen.XY() / seen.Z * _size.Y / 2 / MathF.Tan(float.DegreesToRadians(15));
    }

    public void Click(Vector2 pixel) =>
        _display.Drive(
            "mousemove", "--window", _window, $"{(int)pixel.X}", $"{(int)(_size.Y - pixel.Y)}", "click", "1");

    public void Press(string key) => _display.Drive("key", key);

    public void Type(string text) => _display.Drive("type", text);

    public void Hold(string key, Action meanwhile)
    {
        _display.Drive("keydown", key);
        meanwhile();
        _display.Drive("keyup", key);
    }

    /// <summary>Watches the window until it shows something. A failure leaves the last picture behind.</summary>
    public Picture See(Func<Picture, bool> shows, [CallerArgumentExpression(nameof(shows))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            Picture picture = _display.Capture(_window);
            if (shows(picture))
                return picture;
            if (waited.Elapsed < Patience)
                continue;

            string file = Path.Join(AppContext.BaseDirectory, "village-failure.png");
            picture.Save(file);
            Assert.Fail($"The window never showed {what}; see {file}.\n{Game.Output}\n{Game.Errors}");
        }
    }

    /// <summary>Waits for a tenth of a second, from now on, that sounds as described.</summary>
    public void Hear(Func<float[], bool> sounds, [CallerArgumentExpression(nameof(sounds))] string what = "")
    {
        const int FrameSize = 2 * sizeof(float);
        var tenth = new byte[DiskAudio.Frequency / 10 * FrameSize];
        See(_ => File.Exists(SpeakerFile), "a sound device");
        using FileStream speaker = File.Open(SpeakerFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        speaker.Position = speaker.Length / FrameSize * FrameSize;
        See(_ => Played().Any(sounds), $"the sound {what}");

        IEnumerable<float[]> Played()
        {
            while (speaker.Length - speaker.Position >= tenth.Length)
            {
                speaker.ReadExactly(tenth);
                yield return [.. tenth.Chunk(FrameSize).Select(frame => BitConverter.ToSingle(frame))];
            }
        }
    }

    /// <summary>Ends the game as Ctrl-C does, and gives its warnings and errors.</summary>
    public string Quit()
    {
        Game.Signal("TERM");
        Assert.Equal(0, Game.WaitForExit());
        return Game.Errors;
    }

    public void Dispose()
    {
        Game.Dispose();
        _display.Dispose();
    }
}
