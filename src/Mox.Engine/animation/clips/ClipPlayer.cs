namespace Engine;

/// <summary>Plays clips, by name, on its object and those below it. It stands still while it is disabled.</summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The clip that it plays by itself when it starts, unless another is playing by then.</summary>
    public AnimClip? defaultClip;

    /// <summary>Whether it plays <see cref="defaultClip"/> when it starts.</summary>
    public bool autoPlay = true;

    /// <summary>Overrides the wrap mode of every clip, the playing one included.</summary>
    public ClipWrap wrapMode;

    internal List<AnimClip?> clips = [];

    private readonly Dictionary<(Transform, TrackProperty), PoseChannel> _channels = [];
    private readonly Dictionary<AnimClip, PoseChannel?[]> _channelsByClip = [];

    // Oldest first. The last is the current one; those before it last until it has faded in over them.
    private readonly List<PlayState> _layers = [];
    private readonly Queue<PlayState> _queued = new();

    /// <summary>What it is playing, or nil.</summary>
    public PlayState? current => _layers is [.., { IsOver: false } last] ? last : null;

    /// <summary>Its clip of this name, or nil.</summary>
    public AnimClip? GetClip(string? name)
    {
        foreach (AnimClip? clip in clips)
        {
            if (clip is { IsAlive: true } && clip.name == name)
                return clip;
        }

        return null;
    }

    /// <summary>Adds a clip, in place of any other of its name.</summary>
    public void AddClip(AnimClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (GetClip(clip.name) is { } replaced)
            _channelsByClip.Remove(replaced);
        clips.RemoveAll(other => other?.name == clip.name);
        clips.Add(clip);
    }

    /// <summary>Whether <see cref="current"/> is of this name. A clip that is fading out does not count.</summary>
    public bool IsPlaying(string name) => current?.clip.name == name;

    /// <summary>
    /// Plays a clip from its beginning in place of all that is playing or queued, blending over to it for so many
    /// seconds. Gives nil, and changes nothing, when it has no clip of that name.
    /// </summary>
    public PlayState? Play(string? name, float fade = 0) => GetClip(name) is { } clip ? Play(clip, fade) : null;

    /// <summary>As <see cref="Play(string, float)"/>, but only once what is playing and queued has ended.</summary>
    public PlayState? PlayQueued(string? name, float fade = 0)
    {
        if (current is null || GetClip(name) is not { } clip)
            return Play(name, fade);

        var state = new PlayState(clip, ChannelsOf(clip), fade);
        _queued.Enqueue(state);
        return state;
    }

    /// <summary>Ends all that is playing and queued. The pose stays as it is.</summary>
    public void Stop()
    {
        DropQueue();
        current?.IsOver = true;
        _layers.Clear();
    }

    protected override void OnStart()
    {
        if (autoPlay && _layers.Count == 0 && defaultClip is { IsAlive: true })
            Play(defaultClip, 0);
    }

    private protected override void OnAnimate()
    {
        if (_layers.Count == 0)
            return;

        foreach (PlayState layer in _layers)
            layer.Advance(Time.deltaTime, wrapMode);
        foreach (PoseChannel channel in _channels.Values)
            channel.Write();

        DropCoveredLayers();
        if (current is null && _queued.TryDequeue(out PlayState? next))
            Begin(next);
    }

    protected override void OnDestroy() => Stop();

    private PlayState Play(AnimClip clip, float fade)
    {
        var state = new PlayState(clip, ChannelsOf(clip), fade);
        DropQueue();
        Begin(state);
        return state;
    }

    private void Begin(PlayState state)
    {
        current?.IsOver = true;
        if (state.Weight == 1)
            _layers.Clear();
        else if (_layers is [.., { Weight: 0 }])
            _layers.RemoveAt(_layers.Count - 1);

        foreach (PoseChannel channel in _channels.Values)
            channel.Hold();
        _layers.Add(state);
    }

    private void DropQueue()
    {
        while (_queued.TryDequeue(out PlayState? state))
            state.IsOver = true;
    }

    private void DropCoveredLayers()
    {
        int opaque = _layers.FindLastIndex(static layer => layer.Weight == 1);
        _layers.RemoveRange(0, Math.Max(opaque, 0));
        if (_layers is [{ IsOver: true, Weight: 1 }])
            _layers.Clear();
    }

    /// <summary>The channel of each of the clip's tracks; null for a track whose node this hierarchy lacks.</summary>
    private PoseChannel?[] ChannelsOf(AnimClip clip)
    {
        if (!_channelsByClip.TryGetValue(clip, out PoseChannel?[]? channels))
            _channelsByClip[clip] = channels = Array.ConvertAll(clip.Tracks, ChannelOf);
        return channels;
    }

    private PoseChannel? ChannelOf(Track track)
    {
        if (transform.Find(track.Path) is not { } node)
            return null;
        if (!_channels.TryGetValue((node, track.Property), out PoseChannel? channel))
            _channels[(node, track.Property)] = channel = new PoseChannel(node, track.Property);
        return channel;
    }
}
