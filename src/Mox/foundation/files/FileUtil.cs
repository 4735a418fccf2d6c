using System.Security.Cryptography;
using System.Text;

namespace Mox.Util;

/// <summary>
/// Reads and writes files. Every member takes a backslash in a path for a slash, so a file is found by the name it was
/// written under, whichever slashes that had. A failure is an error in the calling script, unless a member says
/// otherwise.
/// </summary>
public static class FileUtil
{
    public static bool Exists(string path) => File.Exists(PathUtil.ToSame(path));

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(PathUtil.ToSame(path));

    /// <summary>Reads a file as UTF-8. A byte-order mark stays in the text.</summary>
    public static string ReadAllText(string path) => Encoding.UTF8.GetString(ReadAllBytes(path));

    /// <summary>Reads bytes as UTF-8, or as their byte-order mark says. The mark is dropped.</summary>
    public static string ToUTF8Text(byte[] bytes) => TextData.Decode(bytes);

    /// <summary>Writes a file and makes its folder if need be. If the disk fails, logs that and gives false.</summary>
    public static bool Create(string path, byte[] bytes)
    {
        path = PathUtil.ToSame(path);
        if (!path.Contains('/'))
            throw new ArgumentException($"Cannot create \"{path}\": expected a path with a folder.");

        try
        {
            CreateDirOf(path);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (IOException error)
        {
            ReportWriteFailure(path, error);
            return false;
        }
    }

    /// <summary><see cref="Create"/> with a text, as UTF-8.</summary>
    public static bool CreateText(string path, string text) => Create(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a file into a folder that exists.</summary>
    public static void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(PathUtil.ToSame(path), bytes);

    /// <summary>Writes a text, as UTF-8, into a folder that exists.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The MD5 digest of a file, as 32 lower-case hex digits.</summary>
    public static string GetMD5HashCode(string path)
    {
        path = PathUtil.ToSame(path);
        try
        {
            using FileStream file = File.OpenRead(path);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (IOException error)
        {
            throw new IOException($"获取md5 hash码失败: fullName={path} error:{error.Message}", error);
        }
    }

    /// <summary>The length of a file in bytes, cut to 32 bits.</summary>
    public static int GetSize(string path) => (int)new FileInfo(PathUtil.ToSame(path)).Length;

    /// <summary>Deletes a folder with all that is in it, if it exists.</summary>
    public static void DeleteDir(string path)
    {
        path = PathUtil.ToSame(path);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Deletes a file, if it exists.</summary>
    public static void DeleteFile(string path)
    {
        path = PathUtil.ToSame(path);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Makes a folder and those above it, as far as they are missing.</summary>
    public static void CreateDir(string path) => Directory.CreateDirectory(PathUtil.ToSame(path));

    /// <summary>Copies a file and makes the target's folder if need be. An existing target is an error.</summary>
    public static void CopyFile(string source, string target)
    {
        target = PathUtil.ToSame(target);
        CreateDirOf(target);
        File.Copy(PathUtil.ToSame(source), target);
    }

    internal static void ReportWriteFailure(string path, Exception error) =>
        Log.Error($"文件写入失败 fullname:{path} error:{error.Message}");

    private static void CreateDirOf(string file)
    {
        if (Path.GetDirectoryName(file) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }
}
