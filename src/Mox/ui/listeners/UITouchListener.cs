namespace Mox.UI;

/// <summary>Calls a script for the presses and clicks on its object, and leaves drags to the objects above.</summary>
public sealed class UITouchListener : UIPressListener
{
    /// <summary>The listener of an object, added now if there is none.</summary>
    public static UITouchListener Get(SceneObject go) => go.GetOrAdd<UITouchListener>();

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UITouchListener GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UITouchListener GetByC(Component component) => Get(component.sceneObject);
}
