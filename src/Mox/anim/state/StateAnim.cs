namespace Mox.StateAnim;

/// <summary>Drives a character's clip player by state ids, and reports changes of state and timed events.</summary>
public sealed partial class StateAnim : Component
{
    /// <summary>The seconds that a clip is taken to last when the player does not have it.</summary>
    public const float DEFAULT_ANIM_LENGTH = 0.5f;

    private const float FadeLength = 0.08f;
    private const float SlowestStateScale = 0.5f;

    /// <summary>For the scripts' own use.</summary>
    public bool debug;

    /// <summary>For the scripts' own use.</summary>
    public int skillBid;

    private ClipPlayer? m_Animation;
    private PlayState? curAState;
    private SAState? curState;
    private SAAnim? curAnim;
    private float m_animLength = DEFAULT_ANIM_LENGTH;
    private float m_animUseTime;
    private bool m_animLoop;

    // Counts the starts. Work that calls the scripts ends as soon as it sees that they have started another clip.
    private int _starts;

    /// <summary>Is given one of the codes of <see cref="SAState"/> and the id of the state.</summary>
    public Action<int, int>? onState { internal get; set; }

    /// <summary>Is given the id of the state, the index of the clip and the index of the event.</summary>
    public Action<int, int, int>? onEvent { internal get; set; }

    /// <summary>
    /// The clip player: the first on this object or below it, unless <see cref="SetRoot"/> chose another.
    /// </summary>
    public ClipPlayer? animation => m_Animation is { IsAlive: true }
        ? m_Animation
        : m_Animation = sceneObject.GetComponentInChildren<ClipPlayer>();

    /// <summary>The speed of the running clip. Each start sets it to the state's scale.</summary>
    [Transient]
    public float animScale
    {
        get;
        set
        {
            curAState?.speed = value;
            field = value;
        }
    } = 1;

    /// <summary>How far the running clip has come: 1 at its end, and more once it loops.</summary>
    public float normalizedTime => m_animLength > 0 ? m_animUseTime / m_animLength : 1;

    /// <summary>The id of the current state; 0 when there is none.</summary>
    public int curStateInt => curState?.name ?? 0;

    /// <summary>The index of the clip last started in the current state.</summary>
    public int curStateIndex => curState?.curIndex ?? 0;

    /// <summary>Uses the clip player on this node from now on.</summary>
    public void SetRoot(Transform? node)
    {
        if (node is { IsAlive: true })
            m_Animation = node.GetComponent<ClipPlayer>();
    }

    /// <summary>Starts a state's default clip, unless it is the current state. True when a clip was started.</summary>
    public bool Play(int stateId) => curState?.name != stateId && Cross(stateId);

    /// <summary>Starts a clip of a state, unless that is the state and the clip last started.</summary>
    public bool PlayWithIndex(int stateId, int index) =>
        !IsCurrent(stateId, index) && CrossWithIndex(stateId, index, isFade: false);

    /// <summary>As <see cref="Play"/>, with a short cross-fade.</summary>
    public bool Fade(int stateId) =>
        curState?.name != stateId && CrossWithIndex(stateId, GetDefault(stateId), isFade: true);

    /// <summary>As <see cref="PlayWithIndex"/>, with a short cross-fade.</summary>
    public bool FadeWithIndex(int stateId, int index) =>
        !IsCurrent(stateId, index) && CrossWithIndex(stateId, index, isFade: true);

    /// <summary>Starts a state's default clip, also when it is the current state.</summary>
    public bool Cross(int stateId) => CrossWithIndex(stateId, GetDefault(stateId), isFade: false);

    /// <summary>Starts a clip of a state, whatever is running. False when there is no such state or clip.</summary>
    public bool CrossWithIndex(int stateId, int index, bool isFade)
    {
        if (GetState(stateId) is not { } state || index < 0 || index >= state.anims.Count)
            return false;

        (SAState? prevState, SAAnim? prevAnim) = (curState, curAnim);
        SAAnim anim = state.anims[index];
        (curState, curAnim, state.curIndex) = (state, anim, index);
        bool changes = prevState?.name != stateId;
        int start = ++_starts;

        prevAnim?.onCross?.Invoke();
        if (changes && prevState is not null)
            Announce(prevState, prevState.onCross, SAState.CROSS_CODE);
        if (start != _starts)
            return true;

        StartClip(anim, isFade, state.scale);
        Announce(state, changes ? state.onBegin : state.onReBegin, changes ? SAState.BEGIN_CODE : SAState.REBEGIN_CODE);
        if (start == _starts)
            anim.onBegin?.Invoke();
        return true;
    }

    /// <summary>Plays the state that was added first.</summary>
    public void PlayFirst()
    {
        if (stateList.Count > 0)
            Play(stateList[0].name);
    }

    /// <summary>Forgets the player and the current state, so that nothing is reported until the next start.</summary>
    public void ClearCurrent()
    {
        (m_Animation, curAState, curState, curAnim) = (null, null, null, null);
        _starts++;
    }

    /// <summary>The seconds of the player's clip of this name; 0.5 when it has none.</summary>
    public float GetAnimClipLength(string? name) => animation?.GetClip(name)?.length ?? DEFAULT_ANIM_LENGTH;

    /// <summary>The seconds of all the clips of a state together, at normal speed.</summary>
    public float GetStateSrcLength(int stateId) =>
        GetState(stateId)?.anims.Sum(anim => GetAnimClipLength(anim.name)) ?? 0;

    protected override void OnCreate()
    {
        IndexStates();
        PlayFirst();
    }

    protected override void OnFrame()
    {
        if (curAnim is not { } anim || curState is not { } state)
            return;

        int start = _starts;
        m_animUseTime += Time.deltaTime * animScale;
        float progress = normalizedTime;

        // A looping clip is never at its end, but a frame that crosses the end has passed everything before it.
        TryUpdate(state, anim, Math.Min(progress, m_animLoop ? MathF.BitDecrement(1) : 1));
        if (start == _starts && !m_animLoop && progress >= 1)
            EndClip(state, anim);
    }

    private protected override void DropListeners()
    {
        ClearStates();
        ClearCurrent();
        onState = null;
        onEvent = null;
    }

    private bool IsCurrent(int stateId, int index) => curState?.name == stateId && curState.curIndex == index;

    private void Announce(SAState state, Action? callback, int code)
    {
        callback?.Invoke();
        onState?.Invoke(code, state.name);
    }

    private void StartClip(SAAnim anim, bool isFade, float scale)
    {
        curAState = animation?.Play(anim.name, isFade ? FadeLength : 0);
        m_animLength = curAState?.clip.length ?? DEFAULT_ANIM_LENGTH;
        m_animLoop = curAState?.clip.wrapMode == ClipWrap.Loop;
        m_animUseTime = 0;
        animScale = Math.Max(scale, SlowestStateScale);
        foreach (SAEvent saEvent in anim.events)
            saEvent.isAction = false;
    }

    // An event fires once for each start, also when the clip loops.
    private void TryUpdate(SAState state, SAAnim anim, float progress)
    {
        int start = _starts;
        for (int i = 0; i < anim.events.Count && start == _starts; i++)
        {
            SAEvent saEvent = anim.events[i];
            if (saEvent.isAction || progress < saEvent.time)
                continue;

            saEvent.isAction = true;
            saEvent.onAction?.Invoke();
            onEvent?.Invoke(state.name, anim.index, saEvent.index);
        }
    }

    private void EndClip(SAState state, SAAnim anim)
    {
        int start = _starts;
        (curAState, curAnim) = (null, null);
        anim.onEnd?.Invoke();
        if (start != _starts)
            return;

        if (state is { auto: true, hasNext: true })
        {
            CrossWithIndex(state.name, state.nextIndex, isFade: false);
            return;
        }

        // A state that its own callback has started again is not over.
        state.onEnd?.Invoke();
        if (curState != state || curAnim is null)
            onState?.Invoke(SAState.END_CODE, state.name);
    }
}
