namespace Mox.CPNT;

/// <summary>Plays one clip on the clip player of its object, or the first below it, and reports the end.</summary>
internal sealed class AMPlayer : Component
{
    private ClipPlayer? _player;
    private PlayState? _playState;
    private Action? _onEnd;

    // Found at the first use, which on an inactive object comes before the creation.
    private ClipPlayer? Player =>
        _player is { IsAlive: true } ? _player : _player = sceneObject.GetComponentInChildren<ClipPlayer>(includeInactive: true);

    /// <summary>Does nothing at all when the player has no clip of that name.</summary>
    public void Play(string? name, Action? onEnd)
    {
        if (Player?.Play(name) is { } started)
            (_playState, _onEnd) = (started, onEnd);
    }

    public bool Has(string? name) => Player?.GetClip(name) is not null;

    public void Add(AnimClip clip) => Player?.AddClip(clip);

    protected override void OnCreate() => Player?.autoPlay = false;

    protected override void OnFrame()
    {
        if (_playState is not { isDone: true })
            return;

        Action? onEnd = _onEnd;
        (_playState, _onEnd) = (null, null);
        onEnd?.Invoke();
    }

    protected override void OnDestroy() => _onEnd = null;
}
