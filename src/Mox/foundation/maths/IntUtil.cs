using System.Buffers.Binary;

namespace Mox.Util;

/// <summary>Bounds, single bits and byte order of whole numbers.</summary>
internal static class IntUtil
{
    public static T Max<T>(T a, T b) where T : INumber<T> => T.Max(a, b);

    public static T Min<T>(T a, T b) where T : INumber<T> => T.Min(a, b);

    /// <summary>Holds a value between two bounds. Of crossed bounds, the lower is tried first.</summary>
    public static T Range<T>(T value, T min, T max) where T : INumber<T> =>
        value < min ? min : value > max ? max : value;

    /// <summary>The value, or 0 for a negative one.</summary>
    public static uint UInt(int value) => (uint)Math.Max(value, 0);

    public static int BitSet(int value, int bit, bool on) => on ? value | 1 << bit : value & ~(1 << bit);

    public static bool BitGet(int value, int bit) => (value & 1 << bit) != 0;

    public static int SafeGet(int[] array, int index, int fallback) => ArrayUtil.SafeGet(array, index, fallback);

    public static short SwapInt16(short value) => BinaryPrimitives.ReverseEndianness(value);

    public static ushort SwapUInt16(ushort value) => BinaryPrimitives.ReverseEndianness(value);

    public static int SwapInt32(int value) => BinaryPrimitives.ReverseEndianness(value);

    public static uint SwapUInt32(uint value) => BinaryPrimitives.ReverseEndianness(value);

    public static long SwapInt64(long value) => BinaryPrimitives.ReverseEndianness(value);

    public static ulong SwapUInt64(ulong value) => BinaryPrimitives.ReverseEndianness(value);
}
