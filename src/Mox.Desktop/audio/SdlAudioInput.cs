using SDL;
using static SDL.SDL3;

namespace Mox.Desktop;

/// <summary>
/// The default microphone, and the SDL stream that converts and keeps its sound.
/// </summary>
internal sealed unsafe class SdlAudioInput : IAudioInput
{
    private readonly SDL_AudioStream* _stream;

    private SdlAudioInput(SDL_AudioStream* stream) => _stream = stream;

    public static SdlAudioInput? Open(int frequency)
    {
        SDL_AudioSpec format = SdlAudioDevice.FloatSamples(channels: 1, SdlAudioDevice.Frequency);
        SDL_AudioStream* stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (stream is null)
            return null;

        format.freq = frequency;
        SDL_SetAudioStreamFormat(stream, null, &format);
        SDL_ResumeAudioStreamDevice(stream);
        return new SdlAudioInput(stream);
    }

    public int Read(Span<float> samples)
    {
        fixed (float* first = samples)
        {
            int bytes = SDL_GetAudioStreamData(_stream, (nint)first, samples.Length * sizeof(float));
            return Math.Max(bytes, 0) / sizeof(float);
        }
    }

    /// <summary>Closes the stream, and with it the microphone.</summary>
    public void Dispose() => SDL_DestroyAudioStream(_stream);
}
