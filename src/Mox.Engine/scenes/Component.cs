using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>A piece of data or behaviour on a scene object.</summary>
/// <remarks>
/// Templates are made of components too, and are read without a world. So a constructor touches nothing outside
/// the component, and a property setter does so only while <see cref="IsRunning"/>.
/// </remarks>
public abstract class Component : EngineObject
{
    // Past this many, the components of one frame no longer stay in the processor's nearer caches until the next,
    // and each would make the loop wait for memory in turn; so the loop asks for those a few dozen ahead.
    private const int FetchAheadFrom = 4096;
    private const int FetchDistance = 48;

    internal static readonly Comparison<Component> ByAge = (a, b) => a.id.CompareTo(b.id);

    private Hook _overridden;
    private bool _enabled = true;

    /// <summary>The object that it belongs to.</summary>
    public SceneObject sceneObject { get; private set; } = null!;

    /// <summary>The place of its object in the hierarchy.</summary>
    public Transform transform => sceneObject.transform;

    /// <summary>The name of its object.</summary>
    public sealed override string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    /// <summary>Its own switch. It works while this is on and its object is active in the hierarchy.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            EnsureAlive();
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True from just before <see cref="OnEnable"/> until just before <see cref="OnDisable"/>.</summary>
    internal bool IsRunning { get; private set; }

    /// <summary>True from just before <see cref="OnCreate"/> on.</summary>
    internal bool IsCreated { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The hook lists that hold it.</summary>
    internal Hook Listed { get; set; }

    /// <summary>The first component of a class on its object, or nil.</summary>
    public T? GetComponent<T>() where T : Component => sceneObject.GetComponent<T>();

    /// <summary>Starts a <see cref="Routine"/>. Its first step runs inside this call.</summary>
    internal Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        EnsureAlive();
        return World.Current.Routines.Start(this, steps);
    }

    internal void AttachTo(SceneObject owner, ComponentType type)
    {
        sceneObject = owner;
        _overridden = type.Overridden;
    }

    internal bool Overrides(Hook hooks) => (_overridden & hooks) != 0;

    /// <summary>Runs the hooks that bring it in line with its switch and its object's state.</summary>
    internal void Refresh()
    {
        if (!IsCreated && !IsEnding && sceneObject.activeInHierarchy)
        {
            IsCreated = true;
            Call(Hook.Create);
        }

        bool shouldRun = _enabled && IsCreated && !IsEnding && sceneObject.activeInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (Overrides(Hook.NodeChanged))
            sceneObject.Watchers += shouldRun ? 1 : -1;
        if (shouldRun)
            World.Current.Scheduler.Add(this);
        else if (Listed != Hook.None)
            World.Current.Scheduler.Remove(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    /// <summary>
    /// The busiest hook has a loop of its own, which spares each call the way through <see cref="Call"/>.
    /// </summary>
    internal static void CallFrames(ReadOnlySpan<Component> components)
    {
        int i = 0;
        if (Sse.IsSupported && components.Length >= FetchAheadFrom)
        {
            for (; i < components.Length - FetchDistance; i++)
            {
                FetchAhead(components[i + FetchDistance]);
                CallFrame(components[i]);
            }
        }

        for (; i < components.Length; i++)
            CallFrame(components[i]);
    }

    private static void CallFrame(Component component)
    {
        try
        {
            if (component.IsRunning)
                component.OnFrame();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Asks for the first 64 bytes of a component, which hold the engine's fields and often its own first ones. A hint
    /// of where the object was is harmless if the collector has moved it since: a prefetch never faults.
    /// </summary>
    private static unsafe void FetchAhead(Component component)
    {
        byte* start = (byte*)Unsafe.As<Component, nint>(ref component);
        Sse.Prefetch0(start);
        Sse.Prefetch0(start + 63);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.DrawDebug: OnDrawDebug(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Focus: OnFocus(World.Current.HasFocus); break;
                case Hook.Pause: OnPause(World.Current.IsPaused); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void Notify(NodeChange change) => OnNodeChanged(change);

    /// <summary>After a scene or template file has set its data. There may be no world. Clones are not told.</summary>
    internal virtual void OnDataRead() { }

    /// <summary>Once, when its object is first active in the hierarchy, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, early in the first frame that finds it running.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>
    /// The turn of clip players and particles: after the routines, before <see cref="OnAfterFrame"/>.
    /// </summary>
    private protected virtual void OnAnimate() { }

    protected virtual void OnAfterFrame() { }

    /// <summary>
    /// In the editor only, just before the frame is drawn: the time to add <see cref="DebugDraw"/> shapes.
    /// </summary>
    protected virtual void OnDrawDebug() { }

    protected virtual void OnDisable() { }

    /// <summary>Only after an <see cref="OnCreate"/>. The component and its object are still alive.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>
    /// Tells a running component that something it has cached may be stale. It is called in the middle of the
    /// change, so it only marks work for later: it leaves the scene alone and calls no script.
    /// </summary>
    protected virtual void OnNodeChanged(NodeChange change) { }

    /// <summary>
    /// Lets go of the scripts' functions. They often hold the component in turn, and neither collector can see through
    /// such a ring. Unlike <see cref="OnDestroy"/>, this also runs for one that was never active.
    /// </summary>
    private protected virtual void DropListeners() { }

    private protected override bool RunsHooksAtItsEnd => true;

    private protected override void TearDown()
    {
        Refresh();
        if (IsCreated)
            Call(Hook.Destroy);
        sceneObject.Remove(this);
        DropListeners();
    }
}
