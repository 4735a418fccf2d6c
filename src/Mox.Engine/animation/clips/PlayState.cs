namespace Engine;

/// <summary>One playing of a clip. A routine can yield it to wait for its end.</summary>
public sealed class PlayState : Wait
{
    private readonly PoseChannel?[] _channels;
    private readonly float _fadeLength;
    private float _age;

    internal PlayState(AnimClip clip, PoseChannel?[] channels, float fadeLength)
    {
        this.clip = clip;
        _channels = channels;
        _fadeLength = fadeLength;
    }

    public AnimClip clip { get; }

    /// <summary>The seconds of the clip that have been played, over all its repeats.</summary>
    public float time { get; set => field = Finite(value); }

    /// <summary>1 is the clip's own speed.</summary>
    public float speed { get; set => field = Finite(value); } = 1;

    /// <summary>Whether it has played to its end, or was stopped or replaced.</summary>
    public override bool isDone => IsOver;

    internal bool IsOver { get; set; }

    /// <summary>How much it covers the older clips: it rises from 0 to 1 during its fade.</summary>
    internal float Weight => _age < _fadeLength ? _age / _fadeLength : 1;

    /// <summary>Moves on by so many seconds and blends the pose at that time into its channels.</summary>
    internal void Advance(float seconds, ClipWrap playerWrap)
    {
        _age += seconds;
        time += seconds * speed;

        ClipWrap wrap = playerWrap == ClipWrap.Default ? clip.wrapMode : playerWrap;
        float clipTime = clip.length == 0 ? 0 : wrap switch
        {
            ClipWrap.Loop => Maths.Repeat(time, clip.length),
            ClipWrap.PingPong => Maths.PingPong(time, clip.length),
            _ => time,
        };
        IsOver |= wrap is ClipWrap.Default or ClipWrap.Once && (speed < 0 ? time <= 0 : time >= clip.length);

        float weight = Weight;
        for (int i = 0; i < _channels.Length; i++)
            _channels[i]?.Blend(clip.Tracks[i], clipTime, weight);
    }

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"Expected a finite number, not {value}.");
}
