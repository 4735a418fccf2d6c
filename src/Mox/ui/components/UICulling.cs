namespace Mox.UI;

/// <summary>
/// Switches the children of a UI element off while it lies wholly outside its parent, and on when it comes back. It
/// takes the anchored position for the element's centre, and the size that the element had at first.
/// </summary>
public sealed class UICulling : Component
{
    private UIRect? _own;
    private Vector2 _size;

    /// <summary>Whether the element reaches into its parent.</summary>
    public bool isVisable { get; private set; } = true;

    protected override void OnCreate()
    {
        if (transform is not UIRect { parent: UIRect } own)
            throw new InvalidOperationException($"The UICulling of \"{name}\" needs a UI rectangle inside another.");
        (_own, _size) = (own, own.rect.size);
    }

    protected override void OnFrame()
    {
        if (_own is not { parent: UIRect parent })
            return;

        bool overlaps = parent.rect.Overlaps(new Rect(_own.anchoredPosition - _size / 2, _size));
        if (overlaps == isVisable)
            return;
        isVisable = overlaps;
        UIUtil.SetChildrenActive(_own, overlaps);
    }
}
