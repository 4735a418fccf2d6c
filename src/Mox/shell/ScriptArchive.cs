using System.IO.Compression;
using Mox.Util;

namespace GameCore;

/// <summary>The scripts of a packed game: a zip, gzipped, with its head inverted.</summary>
internal static class ScriptArchive
{
    public const string FileName = "data.rk";
    public const string ScriptPattern = "*.lua";

    public static byte[] Pack(string scriptRoot)
    {
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
            ZipUtil.PackSub(scriptRoot, scriptRoot, archive, ScriptPattern);
        byte[] content = ZipUtil.CompressGZip(zip.ToArray());
        ZipUtil.Mask(content, ZipUtil.MaskLength);
        return content;
    }

    /// <summary>The scripts by their paths. The content is used up.</summary>
    /// <exception cref="DataException">It is not a whole archive.</exception>
    public static Dictionary<string, byte[]> Unpack(byte[] content) => TryUnpack(content, out string? problem)
        ?? throw new DataException(FileName, problem!);

    /// <summary>The scripts by their paths, or null and what is wrong. The content is used up.</summary>
    public static Dictionary<string, byte[]>? TryUnpack(byte[] content, out string? problem)
    {
        problem = null;
        if (content.Length == 0)
        {
            problem = "the script archive is missing or empty";
            return null;
        }

        try
        {
            // The gzip stream and the zip inside it are one file, with one budget.
            ZipUtil.UnMask(content, ZipUtil.MaskLength);
            var budget = ContentBudget.ForPacked(content.Length);
            return ZipUtil.UnPack(ZipUtil.DecompressGZip(content, budget), budget);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or OverBudgetException)
        {
            problem = $"the script archive is damaged: {error.Message.TrimEnd('.')}";
            return null;
        }
    }
}
