using System.IO.Compression;
using System.IO.Hashing;

namespace Mox.Util;

/// <summary>
/// Zip and gzip on whole buffers. Damaged data is an <see cref="InvalidDataException"/>. The script archive is a
/// zip, gzipped, with its first <see cref="MaskLength"/> bytes inverted.
/// </summary>
internal static class ZipUtil
{
    public const int MaskLength = 128;

    // The earliest date that a zip can hold. A fixed one makes the same files give the same archive.
    private static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The files of a zip by name. An empty one is logged and left out.</summary>
    public static Dictionary<string, byte[]> UnPack(byte[] zip) => UnPack(zip, zip.Length);

    /// <summary>
    /// <see cref="UnPack(byte[])"/> of a zip that was inflated from a file of <paramref name="packedLength"/> bytes,
    /// which its content is held to: a zip held only to its own length could grow a hundredfold twice over.
    /// </summary>
    public static Dictionary<string, byte[]> UnPack(byte[] zip, long packedLength)
    {
        Dictionary<string, byte[]> files = [];
        using var archive = new ZipArchive(new MemoryStream(zip));
        long limit = InflateBound.Of(packedLength);
        InflateBound.Check(archive, limit, "The zip");
        foreach (ZipArchiveEntry entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            byte[] content = InflateBound.ReadAll(entry.Open(), entry.Length, $"The zip entry \"{entry.FullName}\"");
            if (content.Length != entry.Length || Crc32.HashToUInt32(content) != entry.Crc32)
                throw new InvalidDataException($"The zip entry \"{entry.FullName}\" is damaged.");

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
    /// <remarks>A stream that is cut short is noticed thanks to UseStrictValidation in Directory.Build.props.</remarks>
    public static byte[] DecompressGZip(byte[] bytes)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("Expected a gzip stream, but there are no bytes.");

        // The length with which a whole stream ends is not checked first: a stream cut short ends with any four
        // bytes, which would have it called too large rather than damaged. The bound holds while it inflates.
        return InflateBound.ReadAll(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress),
            InflateBound.Of(bytes.Length), "The gzip stream");
    }

    /// <summary>
    /// <see cref="DecompressGZip(byte[])"/> for content whose longest length is known: null as soon as it grows past
    /// that, and it is never inflated further.
    /// </summary>
    public static byte[]? DecompressGZip(byte[] bytes, int maxLength) => bytes.Length > 0
        ? InflateBound.ReadAtMost(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress), maxLength)
        : throw new InvalidDataException("Expected a gzip stream, but there are no bytes.");
}
