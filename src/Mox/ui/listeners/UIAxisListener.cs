namespace Mox.UI;

/// <summary>Calls a script while the player steers with the axes "Horizontal" and "Vertical".</summary>
public sealed class UIAxisListener : Component
{
    /// <summary>The two axes in this frame, each from -1 to 1.</summary>
    public Vector2 axis;

    private bool _running;

    /// <summary>Called in every frame in which the axes are off centre.</summary>
    public Action? onAction { internal get; set; }

    /// <summary>Called once when they are back at (0, 0).</summary>
    public Action? onEnd { internal get; set; }

    /// <summary>Adds one more listener to an object.</summary>
    public static UIAxisListener Get(SceneObject go) => go.AddComponent<UIAxisListener>();

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UIAxisListener GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UIAxisListener GetByC(Component component) => Get(component.sceneObject);

    protected override void OnFrame()
    {
        axis = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        bool wasRunning = _running;
        _running = !axis.IsNear(Vector2.Zero);
        if (_running)
            onAction?.Invoke();
        else if (wasRunning)
            onEnd?.Invoke();
    }

    private protected override void DropListeners() => onAction = onEnd = null;
}
