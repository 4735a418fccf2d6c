using Mox.Asset;

namespace Mox.Audio;

/// <summary>A channel: it plays one clip at a time, with the volume and the switch of its type.</summary>
/// <remarks>It borrows a player from the manager at its first play, and keeps it until it is destroyed.</remarks>
public sealed class AudioClr : Component
{
    private AudioPlayer? source;
    private bool m_enable = true;

    public AudioType type { get; private set; }

    /// <summary>False pauses it and true resumes it. Any change of the manager's settings overwrites this.</summary>
    [Transient]
    public bool enable
    {
        get => m_enable;
        set
        {
            m_enable = value;
            if (IsOn)
                source?.Resume();
            else
                source?.Pause();
        }
    }

    /// <summary>
    /// From 0 to 1. It can be set from the first play on, and holds until the manager's settings change.
    /// </summary>
    [Transient]
    public float volume
    {
        get => source?.volume ?? 1;
        set => source?.volume = value;
    }

    /// <summary>The seconds that its clip lasts; 0 without one.</summary>
    public float length => clip?.length ?? 0;

    /// <summary>The clip that it was last given, or nil.</summary>
    public AudioClip? clip => source?.clip is { IsAlive: true } current ? current : null;

    public bool isPlaying => source is { isPlaying: true };

    /// <summary>Whether its player neither plays nor holds a paused clip: it has run out, or never started.</summary>
    internal bool HasEnded => source is not { isPlaying: true } and not { IsPaused: true };

    private bool IsOn => m_enable && (AudioManager.Instance is null || AudioManager.GetEnabled(type));

    /// <summary>Adds a new channel of a type to an object.</summary>
    public static AudioClr Create(SceneObject owner, AudioType type)
    {
        AudioManager manager = AudioManager.Running;
        _ = AudioManager.IndexOf(type);
        var channel = owner.AddComponent<AudioClr>();
        channel.type = type;
        manager.AddClr(channel);
        return channel;
    }

    /// <summary>
    /// Plays a clip in place of the last; nil changes nothing. While the channel or its type is off, music waits
    /// for it to be switched on, and sounds and voices are dropped.
    /// </summary>
    public void PlayClip(AudioClip? clip, bool loop)
    {
        EnsureAlive();
        if (clip is not { IsAlive: true } || AudioManager.Instance is not { } manager)
            return;

        source ??= manager.GetSource(type);
        source.clip = clip;
        source.loop = loop;
        if (IsOn)
            source.Play();
        else if (type == AudioType.Music)
            source.Cue();
    }

    /// <summary>Plays the clip that the cache has under a key. If it has none, nothing changes.</summary>
    public void PlayPath(string path, bool loop) => PlayClip(CacheManager.GetAudioClip(path), loop);

    public void Stop() => source?.Stop();

    /// <summary>Stops and destroys the channel now or, given a delay, after so many seconds of game time.</summary>
    public new void Destroy(float delay = 0)
    {
        if (delay > 0)
            base.Destroy(delay);
        else
            DestroyImmediate();
    }

    /// <summary>Destroys the channel after so many seconds of game time.</summary>
    public void DestroyDelay(float seconds) => base.Destroy(seconds);

    protected override void OnDestroy()
    {
        Stop();
        AudioManager.Instance?.DelClr(this);
        AudioManager.Instance?.FreeSource(source);
        source = null;
    }
}
