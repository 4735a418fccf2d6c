using System.Collections;

namespace Mox.Load;

/// <summary>Loads one path of a group: from the store or the stream directory, or else the content server.</summary>
internal sealed class Loader(LoadTask task, LoadGroup owner, LoadArg settings)
{
    public LoaderState state { get; private set; }
    public LoadArg arg => settings;
    public LoadGroup group => owner;

    /// <summary>The result; null after a failure.</summary>
    public Bundle? obj { get; private set; }

    // Once the task has been told that the path is done, it must not be told again.
    private bool isReported;
    private (string File, BundleRequest Request)? opening;
    private string? downloadProblem;

    /// <summary>
    /// The steps of its routine. The last of them tells the task that the path is done. Whatever goes wrong on the
    /// way, running out of memory included, ends the load as a failed one, so that its group and those behind it go on.
    /// </summary>
    public IEnumerator Load()
    {
        using IEnumerator<object?> steps = Steps();
        while (true)
        {
            try
            {
                if (!steps.MoveNext())
                    yield break;
            }
            catch (Exception error)
            {
                Fail(error);
                yield break;
            }

            yield return steps.Current;
        }
    }

    private IEnumerator<object?> Steps()
    {
        Begin();
        if (task.Admit(arg.path, mapped: true, listed: true) is not { } realPath)
        {
            isReported = true;
            task.Retire(this);
            yield break;
        }

        if (task.FindStoreFile(realPath) is { } stored)
        {
            foreach (object? wait in Open(stored, realPath, isStored: true))
                yield return wait;
        }

        if (obj is null)
        {
            foreach (object? wait in Open(task.GetStreamPath(realPath), realPath, isStored: false))
                yield return wait;
        }

        group.OnLoading(1);
        if (obj is null && task.HasCDN)
        {
            task.Park(this);
            while (!task.MayDownload(this))
            {
                ReportWaiting(0);
                yield return null;
            }

            foreach (object? wait in Download(realPath))
                yield return wait;
        }

        if (obj is null)
            task.ReportMissing(arg.path, realPath, inStore: true, task.HasCDN, downloadProblem);

        if (obj is not null && arg.isCache)
        {
            obj = task.Keep(arg.path, obj);
            if (arg.isUnpack)
                yield return task.StartRoutine(task.cache.UnPackAsync(arg.path));
        }

        End(realPath);
        isReported = true;
        task.DoFinish(this);
    }

    private void Fail(Exception error)
    {
        Log.Error($"\"{arg.path}\" could not be loaded, and is left out: {error}");
        obj = null;
        if (opening is var (file, request))
            task.RemoveABR(file, request);
        if (isReported)
            return;

        isReported = true;
        arg.stopTime = Time.realTime;
        state = LoaderState.Loaded;
        task.DoFinish(this);
    }

    private void Begin()
    {
        arg.format = arg.path.Contains(".vesk") ? LoaderFileFormat.BUNDLE_OBJECTS : LoaderFileFormat.BUNDLE;
        if (arg.isDebug)
            Log.Info($"Load begin:{arg.group} {arg.path}");
        arg.startTime = Time.realTime;
        arg.onState?.Invoke(this);
    }

    private IEnumerable Open(string file, string realPath, bool isStored)
    {
        BundleRequest abRequest = task.CreateABR(file, arg.path, realPath);
        opening = (file, abRequest);
        state = LoaderState.Loading;
        while (!abRequest.isDone)
        {
            ReportWaiting(abRequest.Progress);
            yield return null;
        }

        yield return abRequest;
        opening = null;
        task.RemoveABR(file, abRequest);
        obj = abRequest.Bundle is { IsAlive: true } bundle ? bundle : null;
        if (abRequest.Problem is { } problem)
            LoadTask.Reject(arg.path, file, problem, isStored);
    }

    private IEnumerable Download(string realPath)
    {
        using DownloadFile? file = task.BeginDownload(realPath);
        if (file is null)
        {
            downloadProblem = "The download had nowhere to be written.";
            yield break;
        }

        // The group counts the path as loaded while it downloads, and adds nothing for it here.
        using WebRequest download = task.StartDownload(realPath, file);
        while (!download.isDone)
        {
            ReportWaiting(0);
            yield return null;
        }

        // A failed one is only removed, and need not be put on the disk first.
        if (download.Error is null)
        {
            file.Finish();
            var request = new BundleRequest(file.Path, arg.path, task.StoredAs(arg.path, realPath));
            yield return request;
            obj = request.Bundle;
            if (request.Problem is { } problem)
                LoadTask.Reject(arg.path, task.GetCDNURL(realPath), problem, isStored: false);
        }
        else
        {
            downloadProblem = download.IsHttpError ? $"The server answered {download.Error}." : download.Error;
        }

        group.OnLoading(0);
        if (obj is not null)
            task.Store(realPath, file);
    }

    private void ReportWaiting(float progress)
    {
        arg.onLoading?.Invoke(this);
        group.OnLoading(progress);
    }

    private void End(string realPath)
    {
        arg.stopTime = Time.realTime;
        state = LoaderState.Loaded;
        arg.onState?.Invoke(this);
        arg.onLoaded?.Invoke(this);
        if (arg.isDebug)
            Log.Info($"Load end form disk:{arg.group} {arg.path} {realPath} {arg.useTime:G7}");
    }
}
