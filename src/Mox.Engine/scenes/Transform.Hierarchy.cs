namespace Engine;

// Siblings form a linked list, so that joining and leaving cost the same in a family of any size.
public partial class Transform
{
    /// <summary>How deep objects may be nested.</summary>
    /// <remarks>Walks over a hierarchy recurse, and running out of stack would end the process.</remarks>
    internal const int MaxDepth = 1000;

    private Transform? _lastChild;
    private int _depth;

    // The child last asked for by index: a loop over GetChild then takes one step a turn.
    private Transform? _cursor;
    private int _cursorIndex;

    /// <summary>The node above it, or nil at the top. Setting it keeps the placement in the world.</summary>
    public Transform? parent
    {
        get => Holder is { sceneObject: not null } ? Holder : null;
        set => SetParent(value);
    }

    /// <summary>The topmost node above it; itself when it has no parent.</summary>
    public Transform root => parent?.root ?? this;

    public int childCount { get; private set; }

    /// <summary>Its place among its siblings, from 0. A number out of range means the nearest end.</summary>
    public int siblingIndex
    {
        get
        {
            int index = 0;
            for (Transform? before = PreviousSibling; before is not null; before = before.PreviousSibling)
                index++;
            return index;
        }
        set
        {
            EnsureAlive();
            if (Holder is not { } holder)
                return;
            Detach();
            holder.Link(this, value < holder.childCount ? holder.GetChild(Math.Max(value, 0)) : null);
            AnnounceHierarchy();
        }
    }

    /// <summary>The parent or, at the top of the scene, the scene's own node, which has no object.</summary>
    internal Transform? Holder { get; private set; }

    internal Transform? FirstChild { get; private set; }
    internal Transform? NextSibling { get; private set; }
    internal Transform? PreviousSibling { get; private set; }

    internal ChildWalk Children => new(FirstChild);

    /// <summary>The child at an index, counted from 0.</summary>
    public Transform GetChild(int index)
    {
        EnsureAlive();
        if (index < 0 || index >= childCount)
            throw new ArgumentException($"\"{name}\" has no child {index}: it has {childCount}, counted from 0.");

        int last = childCount - 1;
        if (_cursor is null || Math.Abs(index - _cursorIndex) > Math.Min(index, last - index))
            (_cursor, _cursorIndex) = index <= last - index ? (FirstChild!, 0) : (_lastChild!, last);
        for (; _cursorIndex < index; _cursorIndex++)
            _cursor = _cursor.NextSibling!;
        for (; _cursorIndex > index; _cursorIndex--)
            _cursor = _cursor.PreviousSibling!;
        return _cursor;
    }

    /// <summary>
    /// The node at a path of names such as "Panel/Title", active or not, or nil. The empty path is itself.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        EnsureAlive();
        return path.Length == 0 ? this : FindBelow(path);
    }

    /// <summary>Whether it is that node or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        Transform? node = this;
        while (node is not null && node != ancestor)
            node = node.parent;
        return node is not null;
    }

    /// <summary>
    /// Makes it the last child of a node, or of the scene for nil, keeping its world or its local placement.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        EnsureAlive();
        parent?.EnsureAlive();
        if (parent == this.parent || sceneObject.IsEnding)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"\"{name}\" cannot become a child of itself or of its children.");
        if (sceneObject.IsTemplate)
            throw new InvalidOperationException($"\"{name}\" belongs to a template; clone it to move it.");

        if (keepWorld)
            AttachInPlace(parent);
        else
            Attach(parent);
        sceneObject.RefreshActivity();
    }

    /// <summary>This node and all below it, parents first. The hierarchy must stay as it is during the walk.</summary>
    internal SubtreeWalk Subtree(bool includeInactive = true) => new(this, includeInactive);

    /// <summary>Appends a child without running its hooks. This is how a template is put together.</summary>
    internal void Append(Transform child)
    {
        child.Detach();
        Link(child, null);
        child.Invalidate();
        child.OnReparented();
        child.AnnounceHierarchy();
    }

    /// <summary>Moves it under a node of the scene, or to the top, without running its hooks.</summary>
    internal void Attach(Transform? parent)
    {
        if (parent is not null)
        {
            parent.EnsureAlive();
            if (!parent.sceneObject.activeInHierarchy && parent.sceneObject.IsTemplate)
                throw new InvalidOperationException($"\"{parent.name}\" belongs to a template and takes no children.");
            if (parent._depth + Height() > MaxDepth)
                throw new InvalidOperationException($"Objects cannot be nested more than {MaxDepth} deep.");
        }

        (parent ?? World.Current.Scene.Top).Append(this);
    }

    internal void Detach()
    {
        if (Holder is not { } holder)
            return;

        if (PreviousSibling is null)
            holder.FirstChild = NextSibling;
        else
            PreviousSibling.NextSibling = NextSibling;
        if (NextSibling is null)
            holder._lastChild = PreviousSibling;
        else
            NextSibling.PreviousSibling = PreviousSibling;

        Holder = PreviousSibling = NextSibling = null;
        holder.NoteChildren(-1);
    }

    /// <summary>Steps into another node's parent, children and placement.</summary>
    internal void TakePlaceOf(Transform other)
    {
        other.Holder?.Link(this, other);
        other.Detach();
        _depth = other._depth;
        CopyPlacement(other);
        OnReparented();
        localPosition = other._localPosition;
        while (other.FirstChild is { } child)
            Append(child);
        sceneObject.Notify(NodeChange.Placement);
        sceneObject.Notify(NodeChange.Hierarchy);
    }

    private protected virtual void OnReparented()
    {
    }

    private void AttachInPlace(Transform? parent)
    {
        (Vector3 oldPosition, Quaternion oldRotation, Vector3 oldScale) = (position, rotation, worldScale);
        Attach(parent);
        Vector3 neededPosition = parent?.InverseTransformPoint(oldPosition) ?? oldPosition;
        localPosition = neededPosition.IsFinite() ? neededPosition : _localPosition;
        rotation = oldRotation;

        // Under a parent that is flattened to nothing, no local scale gives the old size back.
        Vector3 keptScale = _localScale;
        localScale = Vector3.One;
        Vector3 neededScale = oldScale / worldScale;
        localScale = neededScale.IsFinite() ? neededScale : keptScale;
    }

    private void Link(Transform child, Transform? before)
    {
        child.Holder = this;
        child.NextSibling = before;
        child.PreviousSibling = before is null ? _lastChild : before.PreviousSibling;
        if (child.PreviousSibling is null)
            FirstChild = child;
        else
            child.PreviousSibling.NextSibling = child;
        if (before is null)
            _lastChild = child;
        else
            before.PreviousSibling = child;
        NoteChildren(+1);
    }

    private void NoteChildren(int change)
    {
        childCount += change;
        _cursor = null;
        sceneObject?.Notify(NodeChange.Children);
    }

    private void AnnounceHierarchy()
    {
        _depth = Holder!._depth + 1;
        sceneObject.Notify(NodeChange.Hierarchy);
        foreach (Transform child in Children)
            child.AnnounceHierarchy();
    }

    private int Height()
    {
        int tallest = 0;
        foreach (Transform child in Children)
            tallest = Math.Max(tallest, child.Height());
        return tallest + 1;
    }

    // Siblings may share a name, so a path that fails under the first is tried under the next.
    private Transform? FindBelow(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        ReadOnlySpan<char> rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (Transform child in Children)
        {
            if (first.SequenceEqual(child.name) && (rest.IsEmpty ? child : child.FindBelow(rest)) is { } found)
                return found;
        }

        return null;
    }
}
