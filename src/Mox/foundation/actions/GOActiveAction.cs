namespace Mox.Base;

/// <summary>Runs a function as soon as an object is active.</summary>
public sealed class GOActiveAction : Component
{
    private Action? _onEnable;

    /// <summary>
    /// Runs a function now if the object is active in the hierarchy, and otherwise when it becomes so. Only the last
    /// function that waits for an object runs.
    /// </summary>
    public static void Do(SceneObject? go, Action? action)
    {
        if (go is not { IsAlive: true })
            return;

        if (go.activeInHierarchy)
            (action ?? throw new ArgumentNullException(nameof(action)))();
        else
            go.GetOrAdd<GOActiveAction>()._onEnable = action;
    }

    protected override void OnEnable()
    {
        // Taken out first: the function may hide the object again and leave the next one waiting.
        Action? action = _onEnable;
        _onEnable = null;
        action?.Invoke();
    }

    protected override void OnDestroy() => _onEnable = null;
}
