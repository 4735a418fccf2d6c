namespace Mox.Cli;

/// <summary>The last frame of a run, saved in the format that its file's name says.</summary>
internal static class Screenshot
{
    private const int JpegQuality = 90;

    public static bool IsNamedForAFormat(string file) => IsPng(file) || IsJpeg(file);

    /// <exception cref="IOException">There is no last frame to save.</exception>
    public static void Save(Texture? screen, string file)
    {
        if (screen is null)
        {
            throw new IOException(
                $"No screenshot was saved to {file}: the window was taken away before its last frame could be read.");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file) ?? file);
        File.WriteAllBytes(file, IsJpeg(file) ? ImageCodec.EncodeJpeg(screen, JpegQuality) : screen.EncodePng());
    }

    private static bool IsPng(string file) => Path.GetExtension(file).ToLowerInvariant() is ".png";

    private static bool IsJpeg(string file) => Path.GetExtension(file).ToLowerInvariant() is ".jpg" or ".jpeg";
}
