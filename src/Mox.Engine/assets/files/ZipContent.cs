using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine;

/// <summary>
/// Reads zips and other deflated content against a <see cref="ContentBudget"/>. Lengths are taken as declared, checked
/// against the budget before anything is inflated, and the bytes that come out are held to them: each buffer is made
/// once, at its checked length, so that reading costs no more than what is kept.
/// </summary>
internal static class ZipContent
{
    /// <summary>What an entry costs beside its content: the reader's record, its name, its place in a map.</summary>
    public const int EntryCost = 1024;

    private const uint EndSignature = 0x06054b50;
    private const uint End64Signature = 0x06064b50;
    private const uint End64LocatorSignature = 0x07064b50;
    private const int EndLength = 22;

    /// <summary>Opens a zip whose entries, as its directory counts them, have been drawn on the budget.</summary>
    /// <exception cref="InvalidDataException">It is no zip, or it has more entries than the budget allows.</exception>
    public static ZipArchive Open(byte[] zip, ContentBudget budget, string what)
    {
        (long count, long directoryLength) = DirectoryOf(zip)
            ?? throw new InvalidDataException($"{what} is not a zip: it has no end of its directory.");
        if (count > budget.Left / EntryCost)
            budget.Spend(long.MaxValue, $"its {count} entries");
        budget.Spend((count * EntryCost) + (directoryLength * 2), $"its {count} entries");
        return new ZipArchive(new MemoryStream(zip, writable: false));
    }

    /// <summary>An entry's content, which must be what its header declares: its length and its checksum.</summary>
    /// <remarks>
    /// A file's own checksum does not notice a header that was changed along with it. The class library stops an
    /// entry at its declared length, so one that holds more is told by its checksum.
    /// </remarks>
    /// <exception cref="InvalidDataException">It is not, or the budget does not allow its length.</exception>
    public static byte[] Read(ZipArchiveEntry entry, ContentBudget budget)
    {
        string name = $"the zip entry \"{entry.FullName}\"";

        // A directory that is whole says what it says of every entry, so its lengths need not be tried out.
        if (entry.Length > budget.Left)
            budget.Spend(entry.Length, name);
        byte[] content = Inflate(entry.Open(), entry.Length, budget, name);
        return Crc32.HashToUInt32(content) == entry.Crc32
            ? content
            : throw new InvalidDataException(
                $"{Capitalised(name)} is damaged: its length or checksum is not what its header declares.");
    }

    /// <summary>
    /// Inflates a stream that declares its length, and disposes of it. The declared length is drawn on the budget
    /// first; a stream that declares more than the budget allows is inflated without being kept, to tell a file that
    /// is too large from one that is cut short and ends with any length at all.
    /// </summary>
    /// <exception cref="InvalidDataException">It gives another length than it declares, or costs too much.</exception>
    public static byte[] Inflate(Stream source, long declared, ContentBudget budget, string what)
    {
        using (source)
        {
            if (declared < 0 || declared > Math.Min(budget.Left, Array.MaxLength))
            {
                Measure(source, budget, what);
                throw new InvalidDataException($"{Capitalised(what)} is shorter than it declares.");
            }

            budget.Spend(declared, what);
            byte[] content = new byte[declared];
            if (source.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) < content.Length)
                throw new InvalidDataException($"{Capitalised(what)} is shorter than it declares.");
            if (source.ReadByte() >= 0)
                throw new InvalidDataException($"{Capitalised(what)} is longer than it declares.");
            return content;
        }
    }

    /// <summary>The number of entries and the length of the directory, from the record that ends a zip.</summary>
    private static (long Count, long DirectoryLength)? DirectoryOf(ReadOnlySpan<byte> zip)
    {
        // The record is followed by a comment of at most 65,535 bytes.
        int from = Math.Max(0, zip.Length - EndLength - ushort.MaxValue);
        for (int at = zip.Length - EndLength; at >= from; at--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip[at..]) != EndSignature
                || at + EndLength + BinaryPrimitives.ReadUInt16LittleEndian(zip[(at + 20)..]) != zip.Length)
            {
                continue;
            }

            long count = BinaryPrimitives.ReadUInt16LittleEndian(zip[(at + 10)..]);
            long length = BinaryPrimitives.ReadUInt32LittleEndian(zip[(at + 12)..]);
            (long, long)? found = count == ushort.MaxValue || length == uint.MaxValue
                ? Directory64Of(zip, at)
                : (count, length);
            return found is var (entries, bytes) && bytes <= zip.Length ? (entries, bytes) : null;
        }

        return null;
    }

    /// <summary>The same, from the larger record that a zip of many entries adds before the usual one.</summary>
    private static (long, long)? Directory64Of(ReadOnlySpan<byte> zip, int end)
    {
        int locator = end - 20;
        if (locator < 0 || BinaryPrimitives.ReadUInt32LittleEndian(zip[locator..]) != End64LocatorSignature)
            return null;

        long at = BinaryPrimitives.ReadInt64LittleEndian(zip[(locator + 8)..]);
        if (at < 0 || at > locator - 56 || BinaryPrimitives.ReadUInt32LittleEndian(zip[(int)at..]) != End64Signature)
            return null;

        long count = BinaryPrimitives.ReadInt64LittleEndian(zip[((int)at + 32)..]);
        long length = BinaryPrimitives.ReadInt64LittleEndian(zip[((int)at + 40)..]);
        return count < 0 || length < 0 ? null : (count, length);
    }

    /// <summary>Inflates a stream only to count its bytes, and stops as soon as they pass the budget.</summary>
    private static void Measure(Stream source, ContentBudget budget, string what)
    {
        byte[] scratch = new byte[81920];
        long length = 0;
        int read;
        while ((read = source.Read(scratch)) > 0)
        {
            length += read;
            if (length > budget.Left)
                budget.Spend(length, what);
        }
    }

    private static string Capitalised(string what) => string.Concat(what[..1].ToUpperInvariant(), what[1..]);
}
