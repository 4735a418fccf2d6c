namespace Mox.Util;

/// <summary>Replaces single components of a vector. The shorter vectors and the colours go through here too.</summary>
internal static class V4Util
{
    private const int Components = 4;

    /// <summary>An index that names no component changes nothing.</summary>
    public static Vector4 SetByIndex(Vector4 v, int index, float value) =>
        index is >= 0 and < Components ? v.WithElement(index, value) : v;

    /// <summary>Takes x from the value when bit 0 is set, y for bit 1, and so on.</summary>
    public static Vector4 SetByMask(Vector4 v, int mask, Vector4 value) => new(
        IntUtil.BitGet(mask, 0) ? value.X : v.X,
        IntUtil.BitGet(mask, 1) ? value.Y : v.Y,
        IntUtil.BitGet(mask, 2) ? value.Z : v.Z,
        IntUtil.BitGet(mask, 3) ? value.W : v.W);

    /// <summary>The first four numbers; those that are missing come from the fallback.</summary>
    public static Vector4 FromArray(ReadOnlySpan<float> numbers, Vector4 fallback = default)
    {
        for (int i = 0; i < Math.Min(numbers.Length, Components); i++)
            fallback[i] = numbers[i];
        return fallback;
    }
}
