namespace Engine;

internal static class WholeFile
{
    /// <summary>Writes a file, and makes its folder, so that a reader or a crash never meets a part of it.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public static void Write(string file, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using Draft draft = Draft.Begin(file);
        draft.Stream.Write(content);
        draft.Replace(file);
    }
}
