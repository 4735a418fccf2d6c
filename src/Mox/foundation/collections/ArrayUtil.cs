using System.Diagnostics.CodeAnalysis;

namespace Mox.Util;

/// <summary>Access to arrays that may be missing or too short.</summary>
internal static class ArrayUtil
{
    public static void Byte2Reverse(byte[] bytes) => Array.Reverse(bytes, 0, 2);

    public static void Byte4Reverse(byte[] bytes) => Array.Reverse(bytes, 0, 4);

    public static void Byte8Reverse(byte[] bytes) => Array.Reverse(bytes, 0, 8);

    /// <summary>The element; for an index outside the array, the first one.</summary>
    public static T? SafeGet<T>(T[]? array, int index) =>
        HasIndex(array, index) ? array[index] : HasIndex(array, 0) ? array[0] : default;

    public static T SafeGet<T>(T[]? array, int index, T fallback) => HasIndex(array, index) ? array[index] : fallback;

    /// <summary>Stores a value, making or growing the array to hold the index.</summary>
    public static void SafeSet<T>([NotNull] ref T[]? array, T value, int index)
    {
        if (array is null || array.Length <= index)
            Array.Resize(ref array, index + 1);
        array[index] = value;
    }

    public static void SameSet<T>(ref T[] array, T value) => Array.Fill(array, value);

    public static T[] InitSet<T>(int length, T value) => [.. Enumerable.Repeat(value, length)];

    public static bool HasIndex<T>([NotNullWhen(true)] T[]? array, int index) =>
        array is not null && index >= 0 && index < array.Length;

    /// <summary>A reversed copy.</summary>
    public static T[] Reverse<T>(T[] array) => [.. Enumerable.Reverse(array)];
}
