using Mox.Util;

namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>Sets an object's own switch; nothing for nil.</summary>
    public static void SetActive(SceneObject? go, bool b)
    {
        if (go is { IsAlive: true })
            go.active = b;
    }

    /// <summary><see cref="SetActive"/> for the object of a component or node.</summary>
    public static void SetActiveByC(Component? component, bool b)
    {
        if (component is { IsAlive: true })
            SetActive(component.sceneObject, b);
    }

    /// <summary><see cref="SetActive"/> for the child at an index (from 0), if there is one.</summary>
    public static void SetActiveByIndex(Transform? root, int index, bool b)
    {
        if (index >= 0 && index < root?.childCount)
            SetActiveByC(root.GetChild(index), b);
    }

    /// <summary>Turns each child on or off by its bit of a mask. Child 32 follows bit 0 again.</summary>
    public static void SetActiveByMask(Transform root, int mask)
    {
        for (int i = 0; i < root.childCount; i++)
            SetActiveByC(root.GetChild(i), IntUtil.BitGet(mask, i));
    }

    /// <summary><see cref="SetActive"/> for the node at a path, if there is one.</summary>
    public static void SetActiveByPath(Transform? root, string path, bool b)
    {
        if (root is { IsAlive: true })
            SetActiveByC(root.Find(path), b);
    }

    /// <summary><see cref="SetActive"/> for the nodes with a tag. Inactive ones are not looked at.</summary>
    public static void SetActiveByTag(Transform root, string tag, bool b)
    {
        foreach (Transform node in root.sceneObject.GetComponentsInChildren<Transform>())
        {
            if (node.sceneObject.tag == tag)
                SetActiveByC(node, b);
        }
    }

    /// <summary>Whether the own switch of any direct child is on.</summary>
    public static bool GetAnyChildrenActive(Transform node)
    {
        foreach (Transform child in node.Children)
        {
            if (child.sceneObject.active)
                return true;
        }

        return false;
    }

    /// <summary>Whether the switches of a node and of all above it are on; true for nil.</summary>
    public static bool IsRealActive(Transform? node) =>
        node is null || (node.sceneObject.active && IsRealActive(node.parent));
}
