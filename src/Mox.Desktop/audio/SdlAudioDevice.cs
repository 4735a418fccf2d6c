using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mox.Desktop;

/// <summary>
/// The system's default loudspeakers and microphone. Making it costs nothing: SDL is started at the first use.
/// Without a sound card it has nothing to offer, and says so once.
/// </summary>
internal sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>The rate that the hardware is asked for. SDL converts if it has another.</summary>
    public const int Frequency = 44_100;

    private const string NoSpeakers = "Cannot open an audio device, so the game goes on in silence";

    private bool? _isStarted;
    private SDL_AudioDeviceID? _speakers;
    private bool _hasWarned;

    public string? MicrophoneName
    {
        get
        {
            using SDLArray<SDL_AudioDeviceID>? microphones = IsStarted ? SDL_GetAudioRecordingDevices() : null;
            return microphones is { Count: > 0 }
                ? SDL_GetAudioDeviceName(SDL_AUDIO_DEVICE_DEFAULT_RECORDING) ?? "Microphone"
                : null;
        }
    }

    private bool IsStarted => _isStarted ??= Start();

    public IAudioOutput? OpenOutput()
    {
        _speakers ??= IsStarted ? OpenSpeakers() : 0;
        return _speakers == 0 ? null : new SdlAudioOutput(_speakers.Value);
    }

    public IAudioInput? OpenInput(int frequency)
    {
        SdlAudioInput? input = IsStarted ? SdlAudioInput.Open(frequency) : null;
        if (input is null)
            WarnOnce("Cannot open the microphone");
        return input;
    }

    /// <summary>Closes the device. Its outputs and inputs must have been closed before.</summary>
    public void Dispose()
    {
        if (_speakers is { } speakers and not 0)
            SDL_CloseAudioDevice(speakers);
        if (_isStarted == true)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        (_speakers, _isStarted) = (0, false);
    }

    internal static SDL_AudioSpec FloatSamples(int channels, int frequency) =>
        new() { format = SDL_AUDIO_F32, channels = channels, freq = frequency };

    // Left to itself, ALSA writes a screenful to standard error for each sound card that is not there.
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private bool Start()
    {
        QuietenAlsa();

        // The host program handles signals, and without a window nobody would read SDL's report of one.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        bool isStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (!isStarted)
            WarnOnce(NoSpeakers);
        return isStarted;
    }

    private SDL_AudioDeviceID OpenSpeakers()
    {
        SDL_AudioSpec format = FloatSamples(channels: 2, Frequency);
        SDL_AudioDeviceID speakers = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format);
        if (speakers == 0)
            WarnOnce(NoSpeakers);
        return speakers;
    }

    private void WarnOnce(string trouble)
    {
        if (!_hasWarned)
            Log.Warning($"{trouble} ({SDL_GetError()}).");
        _hasWarned = true;
    }
}
