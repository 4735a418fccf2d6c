using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mox.Desktop;

/// <summary>An SDL stream, which SDL's own thread fills from a clip, resamples and mixes.</summary>
/// <remarks>
/// That thread calls back only while the stream is bound, and unbinding waits for it. So the clip and the position
/// need no lock: the main thread touches them only while the stream is unbound.
/// </remarks>
internal sealed unsafe class SdlAudioOutput : IAudioOutput
{
    private readonly SDL_AudioDeviceID _device;
    private readonly SDL_AudioStream* _stream;
    private GCHandle<SdlAudioOutput> _self;
    private SampleStore? _samples;
    private int _channels;
    private int _position;
    private volatile bool _loops;

    public SdlAudioOutput(SDL_AudioDeviceID device)
    {
        _device = device;
        _stream = SDL_CreateAudioStream(null, null);
        _self = new GCHandle<SdlAudioOutput>(this);
        SDL_SetAudioStreamGetCallback(_stream, &OnDemand, GCHandle<SdlAudioOutput>.ToIntPtr(_self));
    }

    public float Gain
    {
        set => SDL_SetAudioStreamGain(_stream, value);
    }

    public bool Loops
    {
        set => _loops = value;
    }

    public bool IsRunning
    {
        set
        {
            if (value)
                SDL_BindAudioStream(_device, _stream);
            else
                SDL_UnbindAudioStream(_stream);
        }
    }

    public void Cue(AudioClip? clip)
    {
        IsRunning = false;
        SDL_ClearAudioStream(_stream);
        _samples = clip?.Store;
        _position = 0;
        if (clip is null)
            return;

        clip.Store.Prepare();
        _channels = clip.channels;
        SDL_AudioSpec format = SdlAudioDevice.FloatSamples(clip.channels, clip.frequency);
        SDL_SetAudioStreamFormat(_stream, &format, null);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDemand(nint self, SDL_AudioStream* stream, int missingBytes, int totalBytes) =>
        GCHandle<SdlAudioOutput>.FromIntPtr(self).Target.Supply(missingBytes / sizeof(float));

    private void Supply(int wanted)
    {
        while (wanted > 0 && _samples is not null && _samples.Ready[_position..] is { IsEmpty: false } rest)
        {
            int wholeFrames = (wanted + _channels - 1) / _channels * _channels;
            int count = Math.Min(wholeFrames, rest.Length);
            fixed (float* first = rest)
                SDL_PutAudioStreamData(_stream, (nint)first, count * sizeof(float));
            _position += count;
            wanted -= count;
            if (_position == _samples.Length)
                ReachEnd();
        }
    }

    // The resampler holds the last samples back until it sees what follows them, or is told that nothing does.
    private void ReachEnd()
    {
        _position = 0;
        if (_loops)
            return;
        SDL_FlushAudioStream(_stream);
        _samples = null;
    }
}
