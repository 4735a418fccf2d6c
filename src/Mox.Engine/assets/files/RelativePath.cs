namespace Engine;

internal static class RelativePath
{
    /// <summary>Whether a path that is appended to a folder's keeps within that folder at every step.</summary>
    public static bool StaysInside(string path)
    {
        int depth = 0;
        foreach (string step in path.Split('/', '\\'))
        {
            depth += step switch { ".." => -1, "." or "" => 0, _ => 1 };
            if (depth < 0)
                return false;
        }

        return !path.Contains('\0');
    }
}
