namespace Mox.CPNT;

/// <summary>Plays one clip on the clip player of its object, or the first below it, and reports the end.</summary>
internal sealed class AMPlayer : Component
{
    private ClipPlayer? m_Animation;
    private PlayState? m_AnimationState;
    private Action? _onEnd;

    // Found at the first use, which on an inactive object comes before the creation.
    private ClipPlayer? Player => m_Animation is { IsAlive: true }
        ? m_Animation
        : m_Animation = sceneObject.GetComponentInChildren<ClipPlayer>(includeInactive: true);

    /// <summary>Does nothing at all when the player has no clip of that name.</summary>
    public void Play(string? name, Action? onEnd)
    {
        if (Player?.Play(name) is { } started)
            (m_AnimationState, _onEnd) = (started, onEnd);
    }

    public bool Has(string? name) => Player?.GetClip(name) is not null;

    public void Add(AnimClip clip) => Player?.AddClip(clip);

    protected override void OnCreate() => Player?.autoPlay = false;

    protected override void OnFrame()
    {
        if (m_AnimationState is not { isDone: true })
            return;

        Action? onEnd = _onEnd;
        (m_AnimationState, _onEnd) = (null, null);
        onEnd?.Invoke();
    }

    protected override void OnDestroy() => _onEnd = null;
}
