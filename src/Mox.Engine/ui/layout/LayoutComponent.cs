namespace Engine;

/// <summary>
/// A component whose settings decide a layout, which is worked out again whenever one of them changes.
/// </summary>
[Requires(typeof(UIRect))]
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    protected override void OnNodeChanged(NodeChange change)
    {
        if (change is NodeChange.Rect or NodeChange.Children or NodeChange.ChildRect or NodeChange.Hierarchy)
            MarkLayoutDirty();
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkLayoutDirty();
    }
}
