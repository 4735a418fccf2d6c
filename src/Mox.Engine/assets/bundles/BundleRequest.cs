namespace Engine;

/// <summary>A bundle that is being opened in the background.</summary>
internal sealed class BundleRequest : BackgroundLoad<Bundle?>
{
    private readonly Lock _gate = new();

    public BundleRequest(string file) : this(() => Bundle.ReadFile(file))
    {
    }

    public BundleRequest(byte[] content) : this(() => content)
    {
    }

    private BundleRequest(Func<byte[]?> read)
    {
        AssetLibrary library = World.Current.Assets;
        Begin(() => Bundle.Decode(read(), library, Advance));
    }

    /// <summary>The share of its files that have been decoded.</summary>
    public float Progress { get; private set; }

    /// <summary>Null until it is done, and after that when the file was missing or not a bundle.</summary>
    public Bundle? Bundle { get; private set; }

    protected override void Finish(Bundle? result)
    {
        Progress = 1;
        Bundle = result;
        result?.Publish();
    }

    private void Advance(float share)
    {
        lock (_gate)
            Progress = Math.Max(Progress, share);
    }
}
