namespace Mox.Tween;

/// <summary>Plays a list of tasks, one after the other. An object may carry several players.</summary>
public sealed partial class Tween : Component
{
    /// <summary>Whether it starts over after the last task. <see cref="onFinish"/> then never runs.</summary>
    public bool loop;

    internal bool isRealTime;

    private readonly List<TweenTask> _tasks = new(capacity: 1);
    private int _index;
    private int _cycleFrame;

    // The task at the index, once it has started. Going through the list in every frame costs two more cache misses.
    private TweenTask? _started;

    /// <summary>Runs when the last task has finished.</summary>
    public Action? onFinish { internal get; set; }

    public bool isRunning { get; private set; }

    /// <summary>The time on its clock, which is the game's or the real one.</summary>
    public float nowTime => isRealTime ? Time.realTime : Time.time;

    /// <summary>
    /// Counts the starts. A step that sees it change knows that a callback has started the player anew.
    /// </summary>
    internal int Run { get; private set; }

    /// <summary>Adds a new player to an object. One on real time ignores the time scale.</summary>
    public static Tween Create(SceneObject owner, bool isRealTime = false)
    {
        Tween tween = owner.AddComponent<Tween>();
        tween.isRealTime = isRealTime;
        return tween;
    }

    /// <inheritdoc cref="Create(SceneObject, bool)"/>
    public static Tween Create(Transform node, bool isRealTime = false) => Create(node.sceneObject, isRealTime);

    /// <summary>The object's first player, added now if it has none.</summary>
    public static Tween CreateSingle(SceneObject owner) => owner.GetOrAdd<Tween>();

    /// <inheritdoc cref="CreateSingle(SceneObject)"/>
    public static Tween CreateSingle(Transform node) => CreateSingle(node.sceneObject);

    public bool HasTask() => _tasks.Count > 0;

    public void AddTask(TweenTask task) => _tasks.Add(task ?? throw new ArgumentNullException(nameof(task)));

    /// <summary>Drops the tasks without stopping the player.</summary>
    public void ClearTask()
    {
        _tasks.Clear();
        _started = null;
    }

    /// <summary>
    /// Adds items to the last task. Only when there is none does it add a task, and use the callback.
    /// </summary>
    public void AddLast(TweenItem[] items, Action? onFinish = null)
    {
        if (HasTask())
            _tasks[^1].Append(items);
        else
            Addend(items, onFinish);
    }

    /// <summary>Adds a task whose items run together.</summary>
    public void Addend(TweenItem[] items, Action? onFinish = null) =>
        AddTask(new TweenTask(items) { onFinish = onFinish });

    /// <summary>
    /// Plays the tasks from the first. Items without a delay take their first value inside this call.
    /// </summary>
    public void Begin()
    {
        Rewind();
        LocalUpdate();
    }

    /// <summary>Plays one item in place of the tasks. A duration of 0 keeps the item's own.</summary>
    public void BeginQuick(TweenItem item, float duration = 0, Action? onFinish = null) =>
        BeginFull(TweenRunType.Parallel, [item], duration, onFinish);

    /// <summary>Plays items together in place of the tasks. A duration of 0 keeps each item's own.</summary>
    public void BeginParallel(TweenItem[] items, float duration = 0, Action? onFinish = null) =>
        BeginFull(TweenRunType.Parallel, items, duration, onFinish);

    /// <summary>Plays items in turn in place of the tasks. The duration is that of each; 0 keeps their own.</summary>
    public void BeginOneByOne(TweenItem[] items, float duration = 0, Action? onFinish = null) =>
        BeginFull(TweenRunType.OneByOne, items, duration, onFinish);

    /// <summary>Stops where it is, without a callback, and keeps the tasks.</summary>
    public void End() => isRunning = false;

    /// <summary>Stops where it is, without a callback, and drops the tasks.</summary>
    public void Clear()
    {
        End();
        ClearTask();
    }

    /// <summary>Writes at once the values that items have at a factor from 0 to 1. No callback runs.</summary>
    public void DirectTo(TweenItem[] items, float factor)
    {
        foreach (TweenItem item in items)
            item.UpdateValue(factor);
    }

    /// <summary>Writes the end values of items at once. No callback runs.</summary>
    public void DirectToEnd(TweenItem[] items) => DirectTo(items, 1);

    internal void BeginFull(TweenRunType runType, TweenItem[] items, float duration, Action? onFinish)
    {
        var task = new TweenTask(runType, items) { onFinish = onFinish };
        if (duration > 0)
        {
            foreach (TweenItem item in items)
                item.duration = duration;
        }

        ClearTask();
        AddTask(task);
        Begin();
    }

    internal void LocalUpdate()
    {
        if (!isRunning || (_started is { isInit: true } ? _started : StartCurrentTask()) is not { } task)
            return;

        int run = Run;
        if (task.LocalUpdate(this, nowTime) && run == Run)
            Advance();
    }

    protected override void OnFrame() => LocalUpdate();

    private protected override void DropListeners()
    {
        Clear();
        onFinish = null;
    }

    private void Rewind()
    {
        foreach (TweenTask task in _tasks)
            task.isInit = false;
        isRunning = HasTask();
        _index = 0;
        _started = null;
        Run++;
    }

    private TweenTask? StartCurrentTask()
    {
        _started = _tasks.ElementAtOrDefault(_index);
        if (_started is { isInit: false })
        {
            _started.Init(this);
            if (_index == 0)
                _cycleFrame = Time.frameCount;
        }

        return _started;
    }

    private void Advance()
    {
        _index++;
        if (StartCurrentTask() is null)
            FinishCycle();
    }

    private void FinishCycle()
    {
        bool wasStopped = !isRunning;
        isRunning = false;
        if (!loop)
        {
            onFinish?.Invoke();
        }
        else if (!wasStopped)
        {
            // A cycle that takes no time would restart without end, so its next one waits for the next frame.
            Rewind();
            if (_cycleFrame != Time.frameCount)
                LocalUpdate();
        }
    }
}
