namespace Engine;

/// <summary>A bundle that is being opened in the background.</summary>
internal sealed class BundleRequest : BackgroundLoad<(Bundle? Bundle, string? Problem)>
{
    private readonly Lock _gate = new();

    /// <summary>
    /// Opens a file as the bundle that keys call by a name. A file whose index names another bundle is refused, unless
    /// a name table stores the name in it.
    /// </summary>
    public BundleRequest(string file, string name, string? storedAs = null)
        : this(() => Bundle.ReadFile(file), name, storedAs)
    {
    }

    /// <inheritdoc cref="BundleRequest(string, string, string?)"/>
    public BundleRequest(byte[] content, string name, string? storedAs = null) : this(() => content, name, storedAs)
    {
    }

    private BundleRequest(Func<byte[]?> read, string name, string? storedAs)
    {
        Name = name;
        AssetLibrary library = World.Current.Assets;
        Begin(() => Bundle.Decode(read(), name, storedAs, library, Advance));
    }

    /// <summary>The name that the bundle must have.</summary>
    public string Name { get; }

    /// <summary>The share of its files that have been decoded.</summary>
    public float Progress { get; private set; }

    /// <summary>Null until it is done, and after that when the file was missing or could not be used.</summary>
    public Bundle? Bundle { get; private set; }

    /// <summary>Why a file that is there could not be used: it is damaged, or is not this bundle.</summary>
    public string? Problem { get; private set; }

    protected override void Finish((Bundle? Bundle, string? Problem) result)
    {
        Progress = 1;
        (Bundle, Problem) = result;
        Bundle?.Publish();
    }

    private void Advance(float share)
    {
        lock (_gate)
            Progress = Math.Max(Progress, share);
    }
}
