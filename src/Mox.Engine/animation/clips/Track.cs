namespace Engine;

/// <summary>The keys of one property of one node. Vectors and quaternions alike are held as four numbers.</summary>
/// <param name="Path">The node's path from the object of the clip's player.</param>
/// <param name="Property">What the keys set.</param>
/// <param name="Interpolation">How the value gets from one key to the next.</param>
/// <param name="Times">In seconds and in rising order; there is at least one.</param>
/// <param name="Values">One for each time; three for cubic keys.</param>
internal sealed record Track(
    string Path, TrackProperty Property, KeyInterpolation Interpolation, float[] Times, Vector4[] Values)
{
    public Vector4 Sample(float time)
    {
        int found = Times.AsSpan().BinarySearch(time);
        int key = found >= 0 ? found : ~found - 1;
        if (key < 0 || key == Times.Length - 1 || found >= 0 || Interpolation == KeyInterpolation.Step)
            return ValueAt(Math.Max(key, 0));

        float span = Times[key + 1] - Times[key];
        float t = (time - Times[key]) / span;
        return Interpolation == KeyInterpolation.Linear ? Blend(Values[key], Values[key + 1], t) : Spline(key, t, span);
    }

    /// <summary>A value of the property between two others.</summary>
    public Vector4 Blend(Vector4 from, Vector4 to, float t) => Property == TrackProperty.Rotation
        ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), t).AsVector4()
        : Vector4.Lerp(from, to, t);

    private Vector4 ValueAt(int key) => Values[Interpolation == KeyInterpolation.Cubic ? key * 3 + 1 : key];

    private Vector4 Spline(int key, float t, float span)
    {
        Vector4 from = ValueAt(key), rise = ValueAt(key + 1) - from;
        Vector4 leave = Values[key * 3 + 2] * span, arrive = Values[key * 3 + 3] * span;
        Vector4 value = from + t * (leave + t * (3 * rise - 2 * leave - arrive + t * (leave + arrive - 2 * rise)));
        return Property == TrackProperty.Rotation && value != default ? Vector4.Normalize(value) : value;
    }
}
