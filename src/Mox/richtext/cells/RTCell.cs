using System.Runtime.InteropServices;
using Mox.Pool;

namespace Mox.RT;

/// <summary>
/// A rectangle of a rich text, in the component's own space. It owns its children and takes them along.
/// </summary>
/// <remarks>
/// The kinds that a text has one of for each character go back to a pool when they are disposed. Made anew, those of a
/// long text would outlive several garbage collections, and cost several times as much each as those of a short one.
/// </remarks>
internal abstract class RTCell : IDisposable
{
    public Color32 color;
    public Rect rect;

    private RTCell? parent;
    private List<RTCell>? children;

    /// <summary>The bottom-left corner.</summary>
    public virtual Vector2 Position
    {
        get => rect.min;
        set
        {
            Vector2 offset = value - rect.min;
            (rect.x, rect.y) = (value.X, value.Y);
            foreach (RTCell child in Children)
                child.Position += offset;
        }
    }

    public float Width { get => rect.width; set => rect.width = value; }
    public float Height { get => rect.height; set => rect.height = value; }

    protected ReadOnlySpan<RTCell> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The children that are drawn and can be clicked.</summary>
    protected virtual ReadOnlySpan<RTCell> ShownChildren => Children;

    public void AddChild(RTCell cell)
    {
        children ??= ListPool<RTCell>.Get();
        children.Add(cell);
        cell.parent = this;
        cell.OnAddToParent();
    }

    /// <summary>Moves it to a point of its parent, given as a fraction of the parent's size.</summary>
    public void SetAnchor(Vector2 pivot)
    {
        if (parent is not null)
            Position = parent.Position + pivot * parent.rect.size;
    }

    /// <summary>Gives it a fraction of its parent's size.</summary>
    public void SetFill(Vector2 pivot)
    {
        if (parent is not null)
            (Width, Height) = (parent.Width * Maths.Clamp01(pivot.X), parent.Height * Maths.Clamp01(pivot.Y));
    }

    /// <summary>Adds its quad, if it has one, and those of its children.</summary>
    public virtual void AddToUIVertex(List<GraphicVertex> verts)
    {
        foreach (RTCell child in ShownChildren)
            child.AddToUIVertex(verts);
    }

    /// <summary>Shows its pictures, each on the image that the function gives for it.</summary>
    public virtual void AddToUITF(Func<Image> nextImage)
    {
        foreach (RTCell child in ShownChildren)
            child.AddToUITF(nextImage);
    }

    /// <summary>Reports the click data of every clickable cell that contains the point.</summary>
    public virtual void CheckClick(Vector2 point, Action<string> report)
    {
        foreach (RTCell child in ShownChildren)
            child.CheckClick(point, report);
    }

    public virtual void Dispose()
    {
        parent = null;
        if (children is null)
            return;

        foreach (RTCell child in Children)
            child.Dispose();
        ListPool<RTCell>.Release(children);
        children = null;
    }

    protected virtual void OnAddToParent()
    {
    }
}
