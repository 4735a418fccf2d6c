namespace Mox.Load;

/// <summary>The settings and the record of one path's load.</summary>
internal sealed class LoadArg
{
    public LoaderFileFormat format;

    /// <summary>The logical path, which is the bundle's cache key.</summary>
    public string path = "";

    public string group = "";
    public float startTime;

    /// <summary>0 while the load runs.</summary>
    public float stopTime;

    public bool isCache = true;
    public bool isDebug;
    public bool isUnpack;
    public LoadDelegate? onState;
    public LoadDelegate? onLoading;
    public LoadDelegate? onLoaded;

    public float useTime => (stopTime > 0 ? stopTime : Time.realTime) - startTime;

    /// <summary>Copies the settings, and none of the record.</summary>
    public LoadArg Clone() => new()
    {
        isCache = isCache,
        isDebug = isDebug,
        isUnpack = isUnpack,
        onState = onState,
        onLoading = onLoading,
        onLoaded = onLoaded,
    };
}
