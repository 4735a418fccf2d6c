/*
 * Checks the binary format helpers: exact bytes for variable-length integers, round trips over
 * random values, and the errors for short or oversized data. Data turns a hex string into a
 * reader, and Refusal returns the message of the exception that a read must throw.
 */
using CsCheck;
using Mox.Util;

namespace Mox.Tests;

public sealed class ByteUtilTests
{
    /// <summary>
    /// Seven bits go in each byte, and the top bit says that more follow: 300 = 2 * 128 + 44
    /// becomes 82 2C. The largest long needs nine bytes. A negative value keeps just its low seven
    /// bits, so -2 does not read back.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "8100")]
    [InlineData(300, "822C")]
    [InlineData(16384, "818000")]
    [InlineData(long.MaxValue, "FFFFFFFFFFFFFFFF7F")]
    [InlineData(-2, "7E")]
    public void VariableLengthIntegersPutTheHighGroupFirst(long value, string hex)
    {
        var stream = new MemoryStream();
        ByteUtil.WriteUIntVar(stream, value);
        Assert.Equal(hex, Convert.ToHexString(stream.ToArray()));
    }

    [Fact]
    public void WhatIsWrittenReadsBack() => Gen.Select(Gen.Long, Gen.Int[0, 62], Gen.Short, Gen.Double, Gen.Byte.Array)
        .Sample((big, shift, small, real, bytes) =>
        {
            // Clearing the sign keeps the value in the range that reads back, and the random shift
            // gives encodings of every length.
            long count = (big & long.MaxValue) >> shift;
            var stream = new MemoryStream();
            ByteUtil.WriteInt64(stream, big);
            ByteUtil.WriteUIntVar(stream, count);
            ByteUtil.WriteInt16(stream, small);
            ByteUtil.WriteFloat64(stream, real);
            ByteUtil.WriteLongBytes(stream, bytes);

            var reader = new ByteReader(stream.ToArray());
            Assert.Equal(big, ByteUtil.ReadInt64(reader));
            Assert.Equal(count, ByteUtil.ReadUIntVar(reader));
            Assert.Equal(small, ByteUtil.ReadInt16(reader));
            Assert.Equal(real, ByteUtil.ReadFloat64(reader));
            Assert.Equal(bytes, ByteUtil.ReadLongBytes(reader));
        });

    [Fact]
    public void DataThatEndsTooSoonIsAnErrorExceptForSingleBytes()
    {
        Assert.Throws<EndOfStreamException>(() => ByteUtil.ReadInt32(Data("010203")));
        Assert.Throws<EndOfStreamException>(() => ByteUtil.ReadUIntVar(Data("81")));
        Assert.Throws<EndOfStreamException>(() => ByteUtil.ReadString(Data("000261")));
        Assert.Throws<EndOfStreamException>(() => ByteUtil.ReadBytes(Data("000261")));
        // The remaining length must be checked before a buffer is made, since an array of
        // int.MaxValue bytes cannot be allocated and would raise a different exception.
        Assert.Throws<EndOfStreamException>(() => ByteUtil.RawReadBytes(Data("61"), int.MaxValue));
        Assert.Equal((-1, 255), (ByteUtil.ReadInt8(Data("")), ByteUtil.ReadUInt8(Data(""))));
    }

    /// <summary>
    /// The refused reads have no body behind the count, so the limit has to be tested first or they
    /// would fail as data that ends too soon. The four-byte count is read as unsigned.
    /// </summary>
    [Fact]
    public void CountsBeyondTheLimitsAreRefused()
    {
        Assert.Equal(4096, ByteUtil.ReadString(Data("1000" + new string('4', 2 * 4096))).Length);
        Assert.Equal("String Length Too long:4097", Refusal(() => ByteUtil.ReadString(Data("1001"))));
        Assert.Equal("Bytes Length Too long:52401", Refusal(() => ByteUtil.ReadBytes(Data("CCB1"))));
        Assert.Equal("LongBytes Length Too long:4294967295", Refusal(() => ByteUtil.ReadLongBytes(Data("FFFFFFFF"))));
        Assert.Contains("9 bytes", Refusal(() => ByteUtil.ReadUIntVar(Data("FFFFFFFFFFFFFFFFFF00"))));

        var stream = new MemoryStream();
        // 32768 characters would fit a two-byte length, but each takes two bytes in UTF-8, and
        // 65536 does not. The check comes before any output, so the stream stays empty.
        Assert.Throws<ArgumentException>(() => ByteUtil.WriteString(stream, new string('é', 32768)));
        Assert.Equal(0, stream.Length);
    }

    [Fact]
    public void FixedWidthReadsAllocateNothing()
    {
        // One round reads 2 + 4 + 8 = 14 bytes, so the buffer holds seven rounds.
        var reader = new ByteReader(new byte[100]);
        Assert.Equal(0, Allocations.Of(() =>
            _ = ByteUtil.ReadInt16(reader) + ByteUtil.ReadFloat32(reader) + ByteUtil.ReadInt64(reader)));
    }

    private static ByteReader Data(string hex) => new(Convert.FromHexString(hex));

    private static string Refusal(Func<object> read) => Assert.Throws<InvalidDataException>(read).Message;
}
