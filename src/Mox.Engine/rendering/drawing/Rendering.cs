namespace Engine;

/// <summary>A world's cameras and the things that they draw.</summary>
internal sealed class Rendering(IGraphicsDevice? device) : IDisposable
{
    private readonly List<DrawSource> _sources = [];

    public IGraphicsDevice? Device => device;
    public ImagePool Images { get; } = new();

    /// <summary>The enabled cameras, in no particular order.</summary>
    public List<Camera> Cameras { get; } = [];

    public void Add(DrawSource source)
    {
        source.SourceIndex = _sources.Count;
        _sources.Add(source);
    }

    public void Remove(DrawSource source)
    {
        DrawSource last = _sources[^1];
        last.SourceIndex = source.SourceIndex;
        _sources[source.SourceIndex] = last;
        _sources.RemoveAt(_sources.Count - 1);
    }

    public void Dispose() => Images.Dispose();
}
