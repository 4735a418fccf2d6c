
namespace Mox.Load;

/// <summary>A named request for some bundles.</summary>
internal sealed class LoadGroup(string groupName, IEnumerable<string> requested)
{
    /// <summary>Null once it has finished or been cancelled.</summary>
    public string? name { get; private set; } = groupName;

    /// <summary>The settings of every path's load.</summary>
    public LoadArg template { get; init; } = new();

    /// <summary>Whether the bundles that the manifest lists as dependencies are loaded too.</summary>
    public bool dependence { get; init; } = true;

    public List<string> paths { get; set; } = [.. requested];

    /// <summary>The paths that are yet to start.</summary>
    public Queue<LoadArg> args { get; } = new();

    /// <summary>The paths, in their order, that have been set aside to wait for downloads.</summary>
    private readonly List<LoadArg> waiting = [];

    public Action<float>? onLoading { get; set; }
    public Action? onFinish { get; set; }
    public LoadGroupDelegate? onFinish1 { get; set; }
    public int finishCount { get; private set; }

    /// <summary>
    /// The paths whose bundles are being downloaded, or wait their turn to be. Each counts as loaded in the progress,
    /// as a path shows while it downloads, so that the paths that load beside it never take the progress back.
    /// </summary>
    public int downloadCount { get; private set; }

    public bool isFinish => finishCount >= total;
    public bool isUnInit => name is null;
    public int total => paths.Count;

    /// <summary>The group's progress when the running path has this much of its own.</summary>
    public float GetProgress(float sub) => (finishCount + downloadCount + sub) / total;

    public void Init()
    {
        foreach (string path in paths)
        {
            if (string.IsNullOrWhiteSpace(path))
            {
                if (template.isDebug)
                    Log.Error("Null Path!");
                TryFinish();
                continue;
            }

            LoadArg arg = template.Clone();
            arg.group = name!;
            arg.path = path;
            args.Enqueue(arg);
        }
    }

    /// <summary>
    /// Takes the next path that need not wait, in order. Those that must are set aside, and come first once they need
    /// not; null when every path has been taken or waits.
    /// </summary>
    public LoadArg? TakeNext(Predicate<LoadArg> waits)
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            LoadArg arg = waiting[i];
            if (!waits(arg))
            {
                waiting.RemoveAt(i);
                return arg;
            }
        }

        while (args.TryDequeue(out LoadArg? next))
        {
            if (!waits(next))
                return next;
            waiting.Add(next);
        }

        return null;
    }

    public void OnLoading(float progress)
    {
        if (!isUnInit)
            onLoading?.Invoke(GetProgress(progress));
    }

    /// <summary>Counts one path as finished.</summary>
    public void TryFinish() => finishCount++;

    public void BeginDownload() => downloadCount++;

    public void EndDownload() => downloadCount--;

    public void Finish()
    {
        onFinish?.Invoke();
        onFinish1?.Invoke(this);
        UnInit();
    }

    public void UnInit()
    {
        if (isUnInit)
            return;
        if (template.isDebug)
            Log.Info($"Time:{Time.time:G7} UnInitGroup:{name} count:{total}");

        name = null;
        paths.Clear();
        args.Clear();
        waiting.Clear();
        onLoading = null;
        onFinish = null;
        onFinish1 = null;
    }
}
