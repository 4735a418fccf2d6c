using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Engine;

/// <summary>
/// The file format of a bundle: a zip of source files under "files/", and an index. The lines of the index are the
/// format's mark, the bundle's name, the files to import in the order of their assets, a blank, and the other files.
/// The zip's comment, with which the file ends, is a checksum of all the bytes before it.
/// </summary>
/// <param name="Name">The path by which keys name the bundle, whatever its file is called.</param>
/// <param name="Sources">The files that are imported.</param>
/// <param name="Files">Those, their import settings and the files that they name.</param>
internal sealed record BundleArchive(string Name, IReadOnlyList<string> Sources, Dictionary<string, byte[]> Files)
{
    private const string Mark = "Mox bundle 1";
    private const string IndexEntry = "index.txt";
    private const string FilesFolder = "files/";
    private const int ChecksumLength = 8;

    private static readonly DateTimeOffset FixedDate = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly string[] AlreadyCompressed = [".png", ".jpg", ".jpeg", ".ogg"];

    /// <summary>Null unless the bytes are a whole, undamaged bundle.</summary>
    /// <param name="bytes">The file.</param>
    /// <param name="budget">What the bundle may cost, which its entries and their content are drawn on.</param>
    /// <exception cref="OverBudgetException">It would cost more.</exception>
    public static BundleArchive? Read(byte[] bytes, ContentBudget budget)
    {
        if (bytes.Length < ChecksumLength || !bytes.AsSpan().EndsWith(ChecksumOf(bytes)))
            return null;

        try
        {
            using ZipArchive zip = ZipContent.Open(bytes, budget, "The bundle");
            if (zip.GetEntry(IndexEntry) is not { } index
                || Encoding.UTF8.GetString(Extract(index, budget)).Split('\n') is not [Mark, var name, .. var lines])
            {
                return null;
            }

            Dictionary<string, byte[]> files = lines.Where(line => line != "")
                .ToDictionary(path => path, path => Extract(zip.GetEntry(FilesFolder + path), budget));
            return new BundleArchive(name, [.. lines.TakeWhile(line => line != "")], files);
        }
        catch (Exception error)
            when (error is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The same content always gives the same bytes.</summary>
    public byte[] ToBytes()
    {
        string[] paths = [.. Files.Keys.Order(StringComparer.Ordinal)];
        string index = string.Join('\n', [Mark, Name, .. Sources, "", .. paths.Except(Sources)]);
        var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            zip.Comment = new string('0', ChecksumLength);
            Store(zip, IndexEntry, Encoding.UTF8.GetBytes(index));
            foreach (string path in paths)
                Store(zip, FilesFolder + path, Files[path]);
        }

        byte[] bytes = stream.ToArray();
        ChecksumOf(bytes).CopyTo(bytes.AsSpan(^ChecksumLength));
        return bytes;
    }

    private static byte[] ChecksumOf(byte[] file) =>
        Encoding.ASCII.GetBytes($"{Crc32.HashToUInt32(file.AsSpan(..^ChecksumLength)):x8}");

    private static byte[] Extract(ZipArchiveEntry? entry, ContentBudget budget) => entry is null
        ? throw new InvalidDataException("An entry that the index names is missing.")
        : ZipContent.Read(entry, budget);

    private static void Store(ZipArchive zip, string path, byte[] content)
    {
        bool isCompressed = AlreadyCompressed.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase);
        ZipArchiveEntry entry =
            zip.CreateEntry(path, isCompressed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
        entry.LastWriteTime = FixedDate;
        using Stream stream = entry.Open();
        stream.Write(content);
    }
}
