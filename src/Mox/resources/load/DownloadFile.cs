using Mox.Util;

namespace Mox.Load;

/// <summary>
/// The file that a download is written to as it comes, so that a large one never sits in memory. It is a draft
/// beside its place in the store, which it can then take at once; where the store has no room for it, it lies in the
/// system's temporary folder and serves only this load.
/// </summary>
internal sealed class DownloadFile : IDisposable
{
    private readonly Exception? _storeFailure;

    private DownloadFile(Draft draft)
    {
        Draft = draft;
        Stream = draft.Stream;
    }

    private DownloadFile(FileStream spare, Exception? storeFailure)
    {
        Stream = spare;
        _storeFailure = storeFailure;
    }

    public FileStream Stream { get; }

    public string Path => Stream.Name;

    /// <summary>The draft that can take its place in the store; null for a file outside it.</summary>
    public Draft? Draft { get; }

    /// <summary>Begins one for a file of the store. Null, after a report, when no file at all can be written.</summary>
    public static DownloadFile? Begin(PlainFolder store, string realPath)
    {
        Exception? failure = null;
        try
        {
            if (store.BeginReplacement(realPath) is { } beside)
                return new DownloadFile(beside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failure = error;
        }

        string spare = System.IO.Path.Join(System.IO.Path.GetTempPath(), $"mox-{System.IO.Path.GetRandomFileName()}");
        try
        {
            var stream = new FileStream(spare, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            return new DownloadFile(stream, failure);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FileUtil.ReportWriteFailure(spare, error);
            return null;
        }
    }

    /// <summary>
    /// Ends the writing, so that the file can be read. A draft is then on the disk, so that once it has taken its
    /// place a crash cannot leave the store with a part of it.
    /// </summary>
    /// <exception cref="IOException">The disk refused.</exception>
    public void Finish()
    {
        if (Draft is not null)
            Draft.Finish();
        else
            Stream.Dispose();
    }

    /// <summary>Tells why the store could not be written to when the file was begun, if it could not.</summary>
    public void ReportStoreFailure(string file)
    {
        if (_storeFailure is not null)
            FileUtil.ReportWriteFailure(file, _storeFailure);
    }

    /// <summary>Removes it, unless it has taken its place in the store.</summary>
    public void Dispose()
    {
        if (Draft is not null)
        {
            Draft.Dispose();
            return;
        }

        Stream.Dispose();
        try
        {
            File.Delete(Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The download {Path} could not be removed: {error.Message}");
        }
    }
}
