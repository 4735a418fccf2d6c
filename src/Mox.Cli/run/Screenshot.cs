namespace Mox.Cli;

/// <summary>The last frame of a run, saved in the format that its file's name says.</summary>
internal static class Screenshot
{
    private const int JpegQuality = 90;

    public static bool IsNamedForAFormat(string file) => IsPng(file) || IsJpeg(file);

    public static void Save(Texture screen, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file) ?? file);
        File.WriteAllBytes(file, IsJpeg(file) ? ImageCodec.EncodeJpeg(screen, JpegQuality) : screen.EncodePng());
    }

    private static bool IsPng(string file) => Path.GetExtension(file).ToLowerInvariant() is ".png";

    private static bool IsJpeg(string file) => Path.GetExtension(file).ToLowerInvariant() is ".jpg" or ".jpeg";
}
