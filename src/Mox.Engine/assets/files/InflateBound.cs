using System.IO.Compression;

namespace Engine;

/// <summary>
/// How far packed content may grow when it is inflated. Deflate can make a kilobyte of a megabyte of zeros, so a
/// small file could otherwise ask for all the memory there is. Honest content stays well inside: models, meshes and
/// text shrink to a half or a tenth, pictures and sounds are packed already, and whatever compresses better than a
/// hundredfold, such as silence, seldom comes to many megabytes.
/// </summary>
internal static class InflateBound
{
    /// <summary>What any packed content may inflate to, however small it is: 64 MiB.</summary>
    public const long Floor = 64L << 20;

    /// <summary>How many times its packed size larger content may become beyond the floor.</summary>
    public const int Ratio = 100;

    /// <summary>The most bytes that content of this packed size may inflate to.</summary>
    public static long Of(long packedLength) => Math.Max(Floor, packedLength * Ratio);

    /// <summary>Refuses what declares, before it is inflated, that it would be larger than the limit.</summary>
    /// <exception cref="InvalidDataException">It would be.</exception>
    public static void Check(long declaredLength, long limit, string what)
    {
        if (declaredLength < 0 || declaredLength > limit)
            throw TooLarge(what, limit);
    }

    /// <inheritdoc cref="Check(long, long, string)"/>
    public static void Check(ZipArchive zip, long limit, string what)
    {
        // Each length is held to the limit, so that lengths made to overflow the sum still pass it.
        long declared = 0;
        foreach (ZipArchiveEntry entry in zip.Entries)
            declared = Math.Min(declared + Math.Min(entry.Length, limit + 1), limit + 1);
        Check(declared, limit, what);
    }

    /// <summary>
    /// Inflates a stream to its end, and disposes of it. It may give up to <paramref name="limit"/> bytes: a header's
    /// size is only a claim, which the bytes that come out are held to.
    /// </summary>
    /// <exception cref="InvalidDataException">It gives more.</exception>
    public static byte[] ReadAll(Stream source, long limit, string what) =>
        ReadAtMost(source, limit) ?? throw TooLarge(what, limit);

    /// <summary>
    /// <see cref="ReadAll"/> that gives null as soon as the content grows past the limit, and inflates no further.
    /// </summary>
    public static byte[]? ReadAtMost(Stream source, long limit)
    {
        var content = new MemoryStream();
        byte[] buffer = new byte[81920];
        using (source)
        {
            int read;
            while ((read = source.Read(buffer)) > 0)
            {
                if (content.Length + read > limit)
                    return null;
                content.Write(buffer, 0, read);
            }
        }

        return content.ToArray();
    }

    private static InvalidDataException TooLarge(string what, long limit) =>
        new($"{what} would inflate to more than {limit} bytes, which is more than packed content may.");
}
