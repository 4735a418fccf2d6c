namespace Engine;

/// <summary>The layouts that are out of date, each known by the topmost of its nested groups.</summary>
internal sealed class LayoutQueue
{
    // A layout can resize others that are anchored inside it; this bounds their nesting, and stops one that never
    // settles.
    private const int MaxRounds = 16;

    private readonly HashSet<UIRect> _queued = [];
    private List<UIRect> _waiting = [];
    private List<UIRect> _arranging = [];

    /// <summary>Counts the layouts that have been worked out. What was measured for one is stale in the next.</summary>
    public int Passes { get; private set; }

    /// <summary>Queues the layout that a node belongs to, if there is one.</summary>
    public void Add(Transform node)
    {
        while (node.parent is { } parent && LayoutGroup.On(parent) is not null)
            node = parent;
        if (node is UIRect root && HasLayout(root) && _queued.Add(root))
            _waiting.Add(root);
    }

    public void Flush()
    {
        if (_arranging.Count > 0)
            return;

        for (int round = 0; round < MaxRounds && _waiting.Count > 0; round++)
        {
            (_arranging, _waiting) = (_waiting, _arranging);
            foreach (UIRect root in _arranging)
            {
                if (root.IsAlive && root.sceneObject.activeInHierarchy)
                    Arrange(root);

                // Only now, so that the changes which the layout itself makes do not queue it again.
                _queued.Remove(root);
            }

            _arranging.Clear();
        }
    }

    private static bool HasLayout(UIRect rect) =>
        LayoutGroup.On(rect) is not null || rect.GetComponent<ContentFitter>() is { IsRunning: true };

    private void Arrange(UIRect root)
    {
        Passes++;
        try
        {
            foreach (Axis axis in Axes.Both)
            {
                ContentFitter.Fit(root, axis);
                LayoutGroup.On(root)?.Arrange(axis);
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
