namespace Mox.CPNT;

/// <summary>Lines up the active children of its node, whenever it is asked to.</summary>
public sealed class TFLayoutGroup : Component
{
    /// <summary>The room for a child that has no <see cref="TFLayoutEnementBase"/>.</summary>
    public Vector3 size = new(1, 0, 0);

    /// <summary>Which way the row grows: each size is multiplied by this, axis by axis.</summary>
    public Vector3 dir = new(1, 0, 0);

    /// <summary>
    /// Where the row starts: 0 at the node, 1 half its height below it, 2 half its width to its left.
    /// </summary>
    public TFLEChildAlignment childAlignment = TFLEChildAlignment.Center;

    public enum TFLEChildAlignment
    {
        None,
        Middle,
        Center,
    }

    /// <summary>
    /// Runs the first group on a node or below it, active or not. Nil and a node without one are fine.
    /// </summary>
    public static void TryUpdate(Transform? node)
    {
        if (node is { IsAlive: true })
            node.sceneObject.GetComponentInChildren<TFLayoutGroup>(includeInactive: true)?.LocalUpdate();
    }

    /// <summary>Places the children now.</summary>
    public void LocalUpdate()
    {
        Vector3 cursor = FindStart();
        foreach (Transform child in transform.Children)
        {
            if (!child.sceneObject.active)
                continue;
            (Vector3 room, Vector3 offset) = Measure(child);
            child.localPosition = cursor + room * dir / 2 + offset;
            cursor += room * dir;
        }
    }

    private Vector3 FindStart()
    {
        Vector3 sumSize = default;
        foreach (Transform child in transform.Children)
        {
            if (child.sceneObject.active)
                sumSize += Measure(child).Room;
        }

        return childAlignment switch
        {
            TFLEChildAlignment.Middle => new Vector3(0, -sumSize.Y / 2, 0),
            TFLEChildAlignment.Center => new Vector3(-sumSize.X / 2, 0, 0),
            _ => default,
        };
    }

    private (Vector3 Room, Vector3 Offset) Measure(Transform child) =>
        child.GetComponent<TFLayoutEnementBase>() is { } element
            ? (element.GetSize(), element.GetOffset())
            : (size, default);
}
