namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>
    /// Destroys, at the end of the frame, the first component of the class with this plain or dotted name.
    /// </summary>
    public static void DestroyComponent(Transform? node, string component)
    {
        if (node is not { IsAlive: true })
            return;

        foreach (Component candidate in node.sceneObject.Components)
        {
            if (candidate.GetType().Name == component || candidate.GetType().FullName == component)
            {
                candidate.Destroy();
                return;
            }
        }
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void DestroyChildren(Transform node) => DestroyChildrenAfterIndex(node, 0);

    /// <summary>Destroys every child before the call returns.</summary>
    public static void DestroyImmediateChildren(Transform node)
    {
        // A child that is already on its way out stays in the list until its last hook, which may be our caller, ends.
        while (node.Children.ToList().FindAll(child => !child.sceneObject.IsEnding) is { Count: > 0 } children)
            children.ForEach(child => child.sceneObject.DestroyImmediate());
    }

    /// <summary>Destroys, at the end of the frame, the children whose own switch is on.</summary>
    public static void DestroyActiveChildren(Transform? node)
    {
        if (node is null)
            return;

        foreach (Transform child in node.Children)
        {
            if (child.sceneObject.active)
                child.sceneObject.Destroy();
        }
    }

    /// <summary>Destroys, at the end of the frame, the child at an index (from 0) and all after it.</summary>
    public static void DestroyChildrenAfterIndex(Transform? node, int index)
    {
        for (int i = Math.Max(index, 0); i < node?.childCount; i++)
            node.GetChild(i).sceneObject.Destroy();
    }

    /// <summary>Destroys the last child at the end of the frame, if its own switch is on.</summary>
    public static void DestroyActiveChildrenAtLast(Transform node)
    {
        if (node.childCount > 0 && node.GetChild(node.childCount - 1).sceneObject is { active: true } last)
            last.Destroy();
    }
}
