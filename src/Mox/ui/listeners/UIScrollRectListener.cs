namespace Mox.UI;

/// <summary>Calls a script with the position of the scroll view on its object, from (0, 0) to (1, 1).</summary>
public sealed class UIScrollRectListener : UIValueListener<Vector2>
{
    /// <summary>For the script's own use; the listener never sets it.</summary>
    public Vector2 data;

    /// <summary>The listener of an object, added now if there is none.</summary>
    public static UIScrollRectListener Get(SceneObject go) => go.GetOrAdd<UIScrollRectListener>();

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UIScrollRectListener GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UIScrollRectListener GetByC(Component component) => Get(component.sceneObject);

    private protected override ScriptEvent<Vector2> FindSource() =>
        GetComponent<ScrollView>()?.onChange ?? throw Missing("a scroll view on its object");
}
