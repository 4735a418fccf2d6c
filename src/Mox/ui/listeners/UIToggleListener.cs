namespace Mox.UI;

/// <summary>Calls a script when the first toggle on its object or below is switched.</summary>
public sealed class UIToggleListener : UIValueListener<bool>
{
    /// <summary>Called before onChange when the toggle has been switched on.</summary>
    public Action? onTrue { internal get; set; }

    /// <summary>Called before onChange when the toggle has been switched off.</summary>
    public Action? onFalse { internal get; set; }

    /// <summary>The listener of an object, added now if there is none.</summary>
    public static UIToggleListener Get(SceneObject go) => go.GetOrAdd<UIToggleListener>();

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UIToggleListener GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UIToggleListener GetByC(Component component) => Get(component.sceneObject);

    private protected override ScriptEvent<bool> FindSource() =>
        UIUtil.FirstBelow<Toggle>(this)?.onChange ?? throw Missing("a toggle on its object or below");

    private protected override void Report(bool value)
    {
        (value ? onTrue : onFalse)?.Invoke();
        base.Report(value);
    }

    private protected override void DropListeners()
    {
        base.DropListeners();
        onTrue = onFalse = null;
    }
}
