namespace Mox.Util;

/// <summary>Cuts paths as text. Backslashes count as slashes, and results have slashes only.</summary>
internal static class PathUtil
{
    public static string ToSame(string path) => path.Replace('\\', '/');

    /// <summary>a/b.txt gives b.txt.</summary>
    public static string BaseName(string path) => path[(path.AsSpan().LastIndexOfAny('/', '\\') + 1)..];

    /// <summary>a/b.txt gives b. The name must hold the separator.</summary>
    public static string FirstName(string path, string separator = ".")
    {
        string name = BaseName(path);
        int cut = name.LastIndexOf(separator, StringComparison.Ordinal);
        return cut >= 0 ? name[..cut] : throw new ArgumentException($"The name in \"{path}\" has no \"{separator}\".");
    }

    /// <summary>a/b.txt gives a/b: all before the last dot of the whole path.</summary>
    public static string DirAndFirstName(string path) =>
        ToSame(path.LastIndexOf('.') is >= 0 and int dot ? path[..dot] : path);

    /// <summary>a/b.txt gives txt; a name without a dot is given whole.</summary>
    public static string LastName(string path)
    {
        string name = BaseName(path);
        return name[(name.LastIndexOf('.') + 1)..];
    }

    /// <summary>Drops so many components from the end; empty when none is left.</summary>
    public static string DirName(string path, int depth = 1)
    {
        path = ToSame(path);
        for (; depth > 0 && path.Length > 0; depth--)
            path = path[..Math.Max(path.LastIndexOf('/'), 0)];
        return path;
    }

    /// <summary>Drops so many components from the start, but never the last.</summary>
    public static string ReDirName(string path, int depth = 1) => ToSame(path).Split('/', Math.Max(depth, 0) + 1)[^1];

    /// <summary>Keeps so many components from the start. Here a backslash is an ordinary letter.</summary>
    public static string HeadDirName(string path, int depth = 1) => string.Join('/', path.Split('/').Take(depth));

    /// <summary>What follows "file://", or else any other scheme.</summary>
    public static string URIToPath(string uri)
    {
        uri = ToSame(uri);
        return uri.Split(uri.Contains("file://") ? "file://" : "://", 2)[^1];
    }
}
