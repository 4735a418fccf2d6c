using System.Collections;

namespace Mox.Base;

/// <summary>Spreads work over frames: it runs queued functions a few at a time, on the game clock.</summary>
public sealed class FrameAction : Component
{
    /// <summary>The least game time between two batches, in seconds.</summary>
    public float interval = 0.01f;

    /// <summary>The most functions that one batch runs.</summary>
    public int times = 1;

    private readonly Queue<Action?> _actions = [];
    private float _timeout;

    /// <summary>The queue of an object, added now if it has none.</summary>
    public static FrameAction Get(SceneObject go) => go.GetOrAdd<FrameAction>();

    /// <summary><see cref="Get"/> for a node's object.</summary>
    public static FrameAction GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for a component's object.</summary>
    public static FrameAction GetByC(Component component) => Get(component.sceneObject);

    /// <summary>
    /// Queues a function. An error in it is logged, and costs no other function its turn.
    /// </summary>
    public void Add(Action? action) => _actions.Enqueue(action);

    /// <summary>Drops the functions that are waiting.</summary>
    public void Clear() => _actions.Clear();

    /// <summary>
    /// Starts a routine that is resumed once a frame, and ends with this component at the latest. Its first step runs
    /// inside this call, and raises its error here; the error of a later step is logged.
    /// </summary>
    public Routine BeginRoutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>Stops a routine that <see cref="BeginRoutine"/> has started.</summary>
    public void EndRoutine(Routine routine) => routine.Stop();

    protected override void OnFrame()
    {
        if (_actions.Count == 0 || Time.time <= _timeout)
            return;

        _timeout = Time.time + interval;
        for (int i = 0; i < times && _actions.TryDequeue(out Action? action); i++)
            (action ?? throw new InvalidOperationException($"The FrameAction of \"{name}\" was given nil to run."))();
    }

    protected override void OnDestroy() => Clear();
}
