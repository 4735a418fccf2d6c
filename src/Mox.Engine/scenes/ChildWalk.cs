namespace Engine;

/// <summary>
/// Walks a node's children without allocating. The current child may be moved or destroyed on the way.
/// </summary>
internal struct ChildWalk(Transform? first)
{
    private Transform? _next = first;

    public Transform Current { get; private set; } = null!;

    public readonly ChildWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_next is null)
            return false;
        Current = _next;
        _next = _next.NextSibling;
        return true;
    }

    /// <summary>The children as they are now, for a loop that changes the hierarchy in other ways.</summary>
    public readonly List<Transform> ToList()
    {
        List<Transform> children = [];
        foreach (Transform child in this)
            children.Add(child);
        return children;
    }
}
