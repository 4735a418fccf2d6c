namespace Engine;

/// <summary>Plays one clip at a time, equally loud wherever it is. Disabling it stops it.</summary>
/// <remarks>
/// It keeps time by the world's real clock and never asks the device, so a game does the same with and without one.
/// </remarks>
public sealed class AudioPlayer : Component
{
    private IAudioOutput? _output;
    private AudioClip? _started;

    // The place in the clip at one moment of real time; there is no such moment while it is paused.
    private double _position;
    private double? _runningSince;

    /// <summary>What <see cref="Play"/> plays. Setting it stops the player.</summary>
    public AudioClip? clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>Whether the clip starts again at its end, without a gap.</summary>
    public bool loop
    {
        get;
        set
        {
            Settle();
            field = value;
            ApplySettings();
        }
    }

    /// <summary>From 0 for silence to 1 for the clip's own level.</summary>
    public float volume
    {
        get;
        set
        {
            field = Maths.Saturate(value);
            ApplySettings();
        }
    } = 1;

    /// <summary>Whether it plays its clip each time it is enabled, and so when its object appears.</summary>
    public bool playOnEnable { get; set; } = true;

    /// <summary>True from <see cref="Play"/> to the end of the clip, except while it is paused.</summary>
    public bool isPlaying => _runningSince is not null && !HasRunOut;

    /// <summary>Whether it holds its clip, by <see cref="Pause"/> or before a first <see cref="Resume"/>.</summary>
    internal bool IsPaused => _started is not null && _runningSince is null;

    /// <summary>How many seconds into the clip it is; 0 when it is stopped or has run out.</summary>
    public float time => _started is null || HasRunOut ? 0 : (float)(Elapsed % _started.length);

    private static double Now => World.Current.Clock.RealTime;

    private double Elapsed => _runningSince is { } since ? _position + (Now - since) : _position;

    // The times are sums of frame lengths, which are rarely exact: a microsecond short of the end is the end.
    private bool HasRunOut => !loop && Elapsed >= _started!.length - 1e-6;

    /// <summary>Plays the clip from its start. Nothing happens without a clip, or while it is disabled.</summary>
    public void Play()
    {
        Cue();
        Resume();
    }

    /// <summary>Holds it where it is.</summary>
    public void Pause()
    {
        Settle();
        _runningSince = null;
        _output?.IsRunning = false;
    }

    /// <summary>Goes on after <see cref="Pause"/>. A player that was stopped stays silent.</summary>
    public void Resume()
    {
        if (_started is null || _runningSince is not null)
            return;
        _runningSince = Now;
        _output?.IsRunning = true;
    }

    /// <summary>Ends the playing. Unlike after <see cref="Pause"/>, it cannot be resumed.</summary>
    public void Stop()
    {
        if (_started is null)
            return;

        // The clock counts from the beginning of the frame in which the clip was started, and the device from the
        // call. So the device may be behind by as long as that frame took, and is left to finish a clip that is over.
        if (!HasRunOut)
            _output?.Cue(null);
        _started.Released -= Stop;
        _started = null;
        _position = 0;
        _runningSince = null;
        World.Current.Audio.Started.Remove(this);
    }

    /// <summary>Holds it paused at the start of the clip.</summary>
    internal void Cue()
    {
        EnsureAlive();
        Stop();
        if (!IsRunning || clip is not { IsAlive: true })
            return;

        AudioSystem audio = World.Current.Audio;
        audio.Started.Add(this);
        _started = clip;
        _started.Released += Stop;
        _output ??= audio.Device?.OpenOutput();
        _output?.Cue(clip);
        ApplySettings();
    }

    internal void ApplySettings()
    {
        if (_output is null || _started is null)
            return;
        _output.Gain = World.Current.Audio.HasListener ? volume : 0;
        _output.Loops = loop;
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _output?.Dispose();
        _output = null;
    }

    /// <summary>Books the time played so far, before a change to the way in which it counts.</summary>
    private void Settle()
    {
        if (_runningSince is null)
            return;
        if (HasRunOut)
            Stop();
        else
            (_position, _runningSince) = (time, Now);
    }
}
