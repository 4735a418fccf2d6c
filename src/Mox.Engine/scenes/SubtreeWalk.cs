namespace Engine;

/// <summary>Walks a node and all below it, depth first and without allocating.</summary>
internal struct SubtreeWalk(Transform top, bool includeInactive)
{
    private bool _skipsChildren;

    public Transform Current { get; private set; } = null!;

    public readonly SubtreeWalk GetEnumerator() => this;

    /// <summary>Makes the next step pass over what lies below the current node.</summary>
    public void SkipChildren() => _skipsChildren = true;

    public bool MoveNext()
    {
        Transform? next = Current is null ? top : (_skipsChildren ? null : Current.FirstChild) ?? After(Current);
        _skipsChildren = false;
        while (!includeInactive && next is { sceneObject.activeInHierarchy: false })
            next = After(next);
        Current = next!;
        return next is not null;
    }

    private readonly Transform? After(Transform node)
    {
        while (node != top && node.NextSibling is null)
            node = node.Holder!;
        return node == top ? null : node.NextSibling;
    }
}
