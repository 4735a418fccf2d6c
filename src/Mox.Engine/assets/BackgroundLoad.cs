namespace Engine;

/// <summary>
/// A load whose reading and decoding run on another thread. It is done in a later frame than the one that began it,
/// when the main thread first asks after that work has ended.
/// </summary>
internal abstract class BackgroundLoad<T> : Wait
{
    private readonly World _world = World.Current;
    private readonly int _firstFrame = World.Current.Clock.FrameCount;
    private Task<T>? _work;

    public sealed override bool isDone
    {
        get
        {
            if (_work is null)
                return true;
            if (_world.Clock.FrameCount == _firstFrame || !(_work.IsCompleted || _world.Options.WaitsForLoads))
                return false;

            Task<T> work = _work;
            _work = null;
            Finish(work.GetAwaiter().GetResult());
            return true;
        }
    }

    /// <summary>The work deals with its own failures.</summary>
    protected void Begin(Func<T> work) => _work = Task.Run(work);

    /// <summary>Runs once, on the main thread.</summary>
    protected abstract void Finish(T result);
}
