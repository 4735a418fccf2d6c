namespace Engine;

/// <summary>A value over time, given by keys and the slopes with which it enters and leaves them.</summary>
[SceneData]
public sealed class Curve
{
    // In order of time. Never changed in place, so copies may share it.
    [SceneData]
    private CurveKey[] _keys = [];

    /// <summary>How it goes on before the first key.</summary>
    public CurveWrap preWrap { get; set; }

    /// <summary>How it goes on after the last key.</summary>
    public CurveWrap postWrap { get; set; }

    public int keyCount => _keys.Length;

    /// <summary>A copy of the keys, in order of time. To change one, write the array back.</summary>
    internal CurveKey[] keys
    {
        get => [.. _keys];
        set => _keys = [.. value.OrderBy(key => key.time)];
    }

    /// <summary>Adds a key. The tangents are the slopes before and after it; an infinite one makes a step.</summary>
    public void AddKey(float time, float value, float inTangent = 0, float outTangent = 0) =>
        keys = [.. _keys, new CurveKey(time, value, inTangent, outTangent)];

    /// <summary>An independent curve with the same keys and wrap modes.</summary>
    public Curve Copy() => new() { _keys = _keys, preWrap = preWrap, postWrap = postWrap };

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;

        time = Wrap(time);
        int next = FirstKeyAfter(time);
        return next == 0 ? _keys[0].value
            : next == _keys.Length ? _keys[^1].value
            : Interpolate(_keys[next - 1], _keys[next], time);
    }

    private float Wrap(float time)
    {
        float start = _keys[0].time, end = _keys[^1].time;
        if (start == end)
            return time;

        return (time < start ? preWrap : time > end ? postWrap : CurveWrap.Clamp) switch
        {
            CurveWrap.Loop => start + Maths.Repeat(time - start, end - start),
            CurveWrap.PingPong => start + Maths.PingPong(time - start, end - start),
            _ => time,
        };
    }

    private int FirstKeyAfter(float time)
    {
        int low = 0, high = _keys.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (_keys[middle].time <= time)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    // The cubic Hermite spline, in powers of t.
    private static float Interpolate(in CurveKey from, in CurveKey to, float time)
    {
        if (!float.IsFinite(from.outTangent) || !float.IsFinite(to.inTangent))
            return from.value;

        float span = to.time - from.time;
        float t = (time - from.time) / span;
        float rise = to.value - from.value, leave = from.outTangent * span, arrive = to.inTangent * span;
        return from.value + t * (leave + t * (3 * rise - 2 * leave - arrive + t * (leave + arrive - 2 * rise)));
    }
}
