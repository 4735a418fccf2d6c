namespace Mox.Cli;

/// <summary>The last frame of a run, saved in the format that its file's name says.</summary>
internal static class Screenshot
{
    private const int JpegQuality = 90;

    public static bool IsNamedForAFormat(string file) => IsPng(file) || IsJpeg(file);

    /// <summary>
    /// Why a picture could not be saved as the file, so that a run can be refused before it starts rather than fail
    /// at its end; null when it can be. The folders that lead there are made as the picture is saved.
    /// </summary>
    public static string? WhyNotWritable(string file)
    {
        string path = Path.GetFullPath(file);
        if (Directory.Exists(path))
            return $"{path} is a folder";

        string? folder = Path.GetDirectoryName(path);
        while (folder is not null && !Directory.Exists(folder))
            folder = Path.GetDirectoryName(folder);
        if (folder is null)
            return $"{path} is on no disk that is there";

        // Trying is the one sure test; the file, or a stand-in where its folders are still to be made, goes again.
        string trial = folder == Path.GetDirectoryName(path) && !File.Exists(path)
            ? path
            : Path.Join(folder, $".mox-{Guid.NewGuid():N}");
        try
        {
            if (File.Exists(path))
                File.Open(path, FileMode.Open, FileAccess.Write).Dispose();
            else
                new FileStream(trial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)
                    .Dispose();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return File.Exists(path) ? $"{path} cannot be written to" : $"no file can be made in {folder}";
        }
    }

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
