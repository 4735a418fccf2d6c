namespace Mox.Lua;

/// <summary>Calls a script's functions through the life of a scene object.</summary>
public sealed class LuaBehaviour : Component
{
    /// <summary>Called once, before its first frame.</summary>
    public Action? onStart { internal get; set; }

    /// <summary>Called in every frame.</summary>
    public Action? onUpdate { internal get; set; }

    /// <summary>Called in every fixed step.</summary>
    public Action? onFixedUpdate { internal get; set; }

    /// <summary>Called when it is destroyed. All six callbacks are then dropped.</summary>
    public Action? onDestroy { internal get; set; }

    /// <summary>
    /// Called when it is enabled. On an active object, the first time has passed before this can be set.
    /// </summary>
    public Action? onEnable { internal get; set; }

    public Action? onDisable { internal get; set; }

    /// <summary>Adds one more to an object, with its <c>onStart</c> set. Without an object, it gives nil.</summary>
    public static LuaBehaviour? CreateWithOnStart(SceneObject? go, Action? onStart)
    {
        if (go is not { IsAlive: true })
            return null;

        LuaBehaviour behaviour = go.AddComponent<LuaBehaviour>();
        behaviour.onStart = onStart;
        return behaviour;
    }

    /// <summary>The first one on an object, added now if there is none.</summary>
    public static LuaBehaviour CreateSingle(SceneObject go) => go.GetOrAdd<LuaBehaviour>();

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnStart() => onStart?.Invoke();

    protected override void OnFixedStep() => onFixedUpdate?.Invoke();

    protected override void OnFrame() => onUpdate?.Invoke();

    protected override void OnDisable() => onDisable?.Invoke();

    protected override void OnDestroy() => onDestroy?.Invoke();

    private protected override void DropListeners() =>
        onStart = onUpdate = onFixedUpdate = onDestroy = onEnable = onDisable = null;
}
