namespace Mox.UI;

/// <summary>Calls a script with the value of the first slider on its object or below.</summary>
public sealed class UISliderListener : UIValueListener<float>
{
    /// <summary>The listener of an object, added now if there is none.</summary>
    public static UISliderListener Get(SceneObject go) => go.GetOrAdd<UISliderListener>();

    /// <summary><see cref="Get"/> for the object of a node.</summary>
    public static UISliderListener GetByT(Transform node) => Get(node.sceneObject);

    /// <summary><see cref="Get"/> for the object of a component.</summary>
    public static UISliderListener GetByC(Component component) => Get(component.sceneObject);

    private protected override ScriptEvent<float> FindSource() =>
        UIUtil.FirstBelow<Slider>(this)?.onChange ?? throw Missing("a slider on its object or below");
}
