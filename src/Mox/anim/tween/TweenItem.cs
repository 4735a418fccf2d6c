using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Mox.Tween;

/// <summary>Drives one property from one value to another over time. A plain item only takes time.</summary>
public partial class TweenItem
{
    /// <summary>Stands for a time that is not set, and for no limit.</summary>
    internal const float Never = float.MaxValue;

    /// <summary>The seconds after which it finishes, whatever its style.</summary>
    public float totalTime = Never;

    /// <summary>When it starts, on its player's clock.</summary>
    public float startTime;

    /// <summary>When it is due to end, on its player's clock, if its style is Once.</summary>
    public float stopTime;

    internal TweenAnimClip clip = new();

    private bool _start;
    private bool _finish;

    /// <summary>Runs once, when its delay is over.</summary>
    public Action? onStart { internal get; set; }

    /// <summary>Runs after <see cref="onStart"/>, and is given the item.</summary>
    public Action<TweenItem>? onStart1 { internal get; set; }

    /// <summary>Runs when it has finished, and again every frame until the rest of its task has.</summary>
    public Action? onFinish { internal get; set; }

    /// <summary>Runs after <see cref="onFinish"/>, and is given the item.</summary>
    public Action<TweenItem>? onFinish1 { internal get; set; }

    internal void Init(float time)
    {
        startTime = time == Never ? Never : time + delay;
        stopTime = time != Never && style == TweenStyle.Once ? startTime + duration : Never;
        _start = _finish = false;
    }

    /// <summary>Writes the value for a time on the player's clock, and tells whether the item has finished.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Update(float time)
    {
        if (time < startTime)
            return false;

        if (!_start)
            Start();

        float sumTime = time - startTime;
        float factor = sumTime / duration;
        return Update2(float.IsFinite(factor) ? factor : 1, sumTime);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Update2(float factor, float sumTime)
    {
        OnUpdateValue(ApplyStyle(factor));
        return (_finish || (factor >= 1 && style == TweenStyle.Once) || sumTime > totalTime) && Finish();
    }

    // The callbacks run seldom, so they stay out of the path that every frame takes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Start()
    {
        _start = true;
        onStart?.Invoke();
        onStart1?.Invoke(this);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool Finish()
    {
        _finish = true;
        onFinish?.Invoke();
        onFinish1?.Invoke(this);
        return _finish;
    }

    internal void UpdateValue(float factor)
    {
        if (float.IsFinite(factor))
            OnUpdateValue(factor);
    }

    /// <summary>Writes the property's value for a factor.</summary>
    private protected virtual void OnUpdateValue(float factor)
    {
    }

    /// <summary>
    /// Whether there is still something to write to. A target that was destroyed on the way is passed over, so that
    /// the tween still comes to its end; one that was never given is a mistake.
    /// </summary>
    private protected bool CanWrite([NotNullWhen(true)] EngineObject? driven) =>
        driven?.IsAlive ?? throw NoTarget();

    private InvalidOperationException NoTarget() => new($"The {GetType().Name} has no target.");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float ApplyStyle(float factor) => style switch
    {
        TweenStyle.Once => Maths.Clamp01(factor),
        TweenStyle.Loop when factor > 1 => factor - MathF.Floor(factor),
        TweenStyle.PingPong when factor > 1 => Maths.PingPong(factor, 1),
        TweenStyle.PingPong when factor < 0 => -factor - MathF.Floor(factor),
        _ => factor,
    };
}
