using System.Buffers.Binary;
using System.IO.Compression;

namespace Mox.Util;

/// <summary>
/// Zip and gzip on whole buffers. Damaged data is an <see cref="InvalidDataException"/>. The script archive is a
/// zip, gzipped, with its first <see cref="MaskLength"/> bytes inverted.
/// </summary>
internal static class ZipUtil
{
    public const int MaskLength = 128;

    // A header of ten bytes, an empty block and the trailer of eight.
    private const int GZipTrailer = 18;

    // The earliest date that a zip can hold. A fixed one makes the same files give the same archive.
    private static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The files of a zip by name. An empty one is logged and left out.</summary>
    public static Dictionary<string, byte[]> UnPack(byte[] zip) => UnPack(zip, ContentBudget.ForPacked(zip.Length));

    /// <summary>
    /// <see cref="UnPack(byte[])"/> of a zip whose entries and content are drawn on a budget: that of the file it was
    /// inflated from, so that it cannot grow a hundredfold twice over.
    /// </summary>
    public static Dictionary<string, byte[]> UnPack(byte[] zip, ContentBudget budget)
    {
        Dictionary<string, byte[]> files = [];
        using ZipArchive archive = ZipContent.Open(zip, budget, "The archive");
        foreach (ZipArchiveEntry entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            byte[] content = ZipContent.Read(entry, budget);
            if (content.Length == 0)
                Log.Info($"Unzip error {entry.FullName}");
            else if (!files.TryAdd(entry.FullName, content))
                throw new InvalidDataException($"The zip has two entries named \"{entry.FullName}\".");
        }

        return files;
    }

    /// <summary>Writes a zip of the files under a folder whose names match a pattern such as "*.lua".</summary>
    public static void Pack(string root, string output, string pattern)
    {
        using var archive = new ZipArchive(File.Create(output), ZipArchiveMode.Create);
        PackSub(root, root, archive, pattern);
    }

    /// <summary>Adds a folder's files, then its subfolders, each in order of name.</summary>
    public static void PackSub(string root, string directory, ZipArchive archive, string pattern)
    {
        foreach (string file in Directory.GetFiles(directory, pattern).Order(StringComparer.Ordinal))
        {
            ZipArchiveEntry entry =
                archive.CreateEntry(PathUtil.ToSame(Path.GetRelativePath(root, file)), CompressionLevel.Optimal);
            entry.LastWriteTime = EntryTime;
            using Stream content = entry.Open();
            content.Write(File.ReadAllBytes(file));
        }

        foreach (string child in Directory.GetDirectories(directory).Order(StringComparer.Ordinal))
            PackSub(root, child, archive, pattern);
    }

    /// <summary>Inverts the first bytes in place.</summary>
    public static void Mask(byte[] bytes, int count)
    {
        for (int i = 0; i < Math.Min(count, bytes.Length); i++)
            bytes[i] = (byte)~bytes[i];
    }

    public static void UnMask(byte[] bytes, int count) => Mask(bytes, count);

    public static byte[] CompressGZip(ReadOnlySpan<byte> bytes)
    {
        // For no content the class library writes nothing at all: not the header, the empty block and the trailer.
        if (bytes.IsEmpty)
            return [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 0xff, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
            gzip.Write(bytes);
        return output.ToArray();
    }

    /// <summary>The content of a gzip stream, which may come to no more than packed content may.</summary>
    public static byte[] DecompressGZip(byte[] bytes) => DecompressGZip(bytes, ContentBudget.ForPacked(bytes.Length));

    /// <summary><see cref="DecompressGZip(byte[])"/>, drawn on a budget.</summary>
    /// <remarks>A stream that is cut short is noticed thanks to UseStrictValidation in Directory.Build.props.</remarks>
    public static byte[] DecompressGZip(byte[] bytes, ContentBudget budget)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("Expected a gzip stream, but there are no bytes.");

        // A whole stream ends with its length, modulo 2^32, which is as much as a budget may be.
        long declared = bytes.Length >= GZipTrailer ? BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^4)) : -1;
        return ZipContent.Inflate(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress), declared, budget,
            "the gzip stream");
    }

    /// <summary>
    /// <see cref="DecompressGZip(byte[])"/> for content whose longest length is known: null as soon as it grows past
    /// that, and it is never inflated further.
    /// </summary>
    public static byte[]? DecompressGZip(byte[] bytes, int maxLength)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("Expected a gzip stream, but there are no bytes.");

        var content = new MemoryStream();
        byte[] buffer = new byte[81920];
        using var source = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        int read;
        while ((read = source.Read(buffer)) > 0)
        {
            if (content.Length + read > maxLength)
                return null;
            content.Write(buffer, 0, read);
        }

        return content.ToArray();
    }
}
