namespace Engine;

internal static class WholeFile
{
    /// <summary>Writes a file, and makes its folder, so that a reader or a crash never meets a part of it.</summary>
    public static void Write(string file, ReadOnlySpan<byte> content)
    {
        string folder = Directory.CreateDirectory(Path.GetDirectoryName(file)!).FullName;
        string draft = Path.Join(folder, $".{Path.GetRandomFileName()}.part");
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
