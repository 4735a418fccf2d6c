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

    /// <summary>The steps of its routine. The last of them tells the task that the path is done.</summary>
    public IEnumerator Load()
    {
        Begin();
        string realPath = task.ToRealPath(arg.path);
        if (!task.IsSafePath(arg.path) || !LoadTask.StaysInside(arg.path) || !LoadTask.StaysInside(realPath))
        {
            LoadTask.ReportUnsafe(arg.path);
            task.Retire(this);
            yield break;
        }

        foreach (object? wait in Open(task.FindFile(realPath)))
            yield return wait;

        if (obj is null && task.HasCDN)
        {
            foreach (object? wait in Download(realPath))
                yield return wait;
        }

        if (obj is not null && arg.isCache)
        {
            task.cache.Set2(arg.path, obj);
            if (arg.isUnpack)
                yield return task.StartRoutine(task.cache.UnPackAsync(arg.path));
        }

        End(realPath);
        task.DoFinish(this);
    }

    private void Begin()
    {
        arg.format = arg.path.Contains(".vesk") ? LoaderFileFormat.BUNDLE_OBJECTS : LoaderFileFormat.BUNDLE;
        if (arg.isDebug)
            Log.Info($"Load begin:{arg.group} {arg.path}");
        arg.startTime = Time.realTime;
        LoadListeners.Tell(arg.onState, this);
    }

    private IEnumerable Open(string file)
    {
        BundleRequest abRequest = task.CreateABR(file);
        state = LoaderState.Loading;
        while (!abRequest.isDone)
        {
            ReportWaiting(abRequest.Progress);
            yield return null;
        }

        yield return abRequest;
        task.RemoveABR(file);
        group.OnLoading(1);
        obj = abRequest.Bundle is { IsAlive: true } bundle ? bundle : null;
    }

    private IEnumerable Download(string realPath)
    {
        using WebRequest download = WebRequest.Get(task.GetCDNURL(realPath)).Send();
        while (!download.isDone)
        {
            ReportWaiting(1);
            yield return null;
        }

        if (download.Error is null)
        {
            var request = new BundleRequest(download.Bytes);
            yield return request;
            obj = request.Bundle;
        }

        group.OnLoading(1);
        if (obj is not null)
            task.Store(realPath, download.Bytes);
    }

    private void ReportWaiting(float progress)
    {
        LoadListeners.Tell(arg.onLoading, this);
        group.OnLoading(progress);
    }

    private void End(string realPath)
    {
        arg.stopTime = Time.realTime;
        state = LoaderState.Loaded;
        LoadListeners.Tell(arg.onState, this);
        LoadListeners.Tell(arg.onLoaded, this);
        if (arg.isDebug)
            Log.Info($"Load end form disk:{arg.group} {arg.path} {realPath} {arg.useTime:G7}");
    }
}
