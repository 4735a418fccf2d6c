using System.Diagnostics;

namespace Engine;

/// <summary>
/// A file that is written beside the one that it is to replace, and then takes its place whole, so that neither a
/// reader nor a crash meets a part of it. It is named after that file, so that the drafts that an ended run left of
/// it are found and removed when the next one begins; without that, each would stay in the folder for good.
/// </summary>
internal sealed class Draft : IDisposable
{
    private const string Extension = ".part";

    private static readonly DateTime RunBegan = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    private Draft(string name)
    {
        Name = name;
        Stream = new FileStream(name, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    /// <summary>
    /// What is written to it goes to the system at once, so that the file grows as it is written and can be watched;
    /// it is on the disk only once it has been finished.
    /// </summary>
    public FileStream Stream { get; }

    /// <summary>The draft's own path.</summary>
    public string Name { get; }

    /// <summary>Begins one for a file, in that file's folder, which must exist.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public static Draft Begin(string file)
    {
        string folder = Path.GetDirectoryName(file)!, prefix = $".{Path.GetFileName(file)}.";
        RemoveLeft(folder, prefix);
        return new Draft(Path.Join(folder, $"{prefix}{Path.GetRandomFileName()}{Extension}"));
    }

    /// <summary>
    /// Puts what has been written on the disk and closes it, so that it can be read, and so that once it has taken its
    /// place a crash cannot leave the file empty or cut short.
    /// </summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public void Finish()
    {
        if (Stream.CanWrite)
            Stream.Flush(flushToDisk: true);
        Stream.Dispose();
    }

    /// <summary>Finishes it, and puts it in place of the file at once.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public void Replace(string file)
    {
        Finish();
        File.Move(Name, file, overwrite: true);
    }

    /// <summary>Closes it and removes it, unless it has taken its place.</summary>
    public void Dispose()
    {
        Stream.Dispose();
        try
        {
            File.Delete(Name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The draft {Name} could not be removed: {error.Message}");
        }
    }

    /// <summary>
    /// Removes the drafts of a file that an earlier run began and never finished, since it was ended on the way.
    /// Those of this run are all newer than it.
    /// </summary>
    private static void RemoveLeft(string folder, string prefix)
    {
        foreach (string draft in Directory.EnumerateFiles(folder, "*" + Extension))
        {
            try
            {
                if (Path.GetFileName(draft).StartsWith(prefix, StringComparison.Ordinal)
                    && FileKinds.Of(draft) == FileKind.Plain && File.GetLastWriteTimeUtc(draft) < RunBegan)
                {
                    File.Delete(draft);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // It stays, as it would have without this.
            }
        }
    }
}
