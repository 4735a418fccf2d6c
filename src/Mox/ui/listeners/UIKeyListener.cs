namespace Mox.UI;

/// <summary>Calls a script when one key goes down, is held and comes up.</summary>
public sealed class UIKeyListener : Component
{
    public Key key;

    public Action? onDown { internal get; set; }
    public Action? onUp { internal get; set; }

    /// <summary>Called in every frame in which the key is held, the first included.</summary>
    public Action? onAction { internal get; set; }

    /// <summary>Adds one more listener to an object, for a code of Engine.Key.</summary>
    public static UIKeyListener Get(SceneObject go, int key)
    {
        UIKeyListener listener = go.AddComponent<UIKeyListener>();
        listener.key = (Key)key;
        return listener;
    }

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UIKeyListener GetByT(Transform node, int key) => Get(node.sceneObject, key);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UIKeyListener GetByC(Component component, int key) => Get(component.sceneObject, key);

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(key))
        {
            Log.Info(key.ToString());
            onDown?.Invoke();
        }

        if (Input.GetKeyUp(key))
            onUp?.Invoke();
        if (Input.GetKey(key))
            onAction?.Invoke();
    }

    private protected override void DropListeners() => onDown = onUp = onAction = null;
}
