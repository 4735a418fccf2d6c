namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>The first object of this name at the top of the loaded scene, active or not, or nil.</summary>
    public static SceneObject? FindRootGO(string name) => World.Current.Scene.FindRoot(name);

    /// <summary>
    /// The node at a path under the top object of that name, or nil. No path means that object itself.
    /// </summary>
    public static Transform? FindTransformFromRoot(string root, string? path) =>
        FindRootGO(root)?.transform.Find(path ?? "");

    /// <summary>The object of <see cref="FindTransformFromRoot"/>.</summary>
    public static SceneObject? FindObjectFromRoot(string root, string? path) =>
        FindTransformFromRoot(root, path)?.sceneObject;

    /// <summary>The node at a path such as "Panel/Title", active or not, or nil.</summary>
    public static Transform? FindTransform(Transform root, string path) => root.Find(path);

    public static bool HasTransform(Transform root, string path) => root.Find(path) is not null;

    /// <summary>The first node of this name at any depth, the root included, or nil.</summary>
    public static Transform? SearchTransform(Transform root, string name)
    {
        foreach (Transform node in root.Subtree())
        {
            if (node.name == name)
                return node;
        }

        return null;
    }

    /// <summary>The first active node of this name anywhere, or nil.</summary>
    public static Transform? FindTransformByName(string name) => SceneObject.Find(name)?.transform;

    /// <summary>The first active node with this tag anywhere, or nil.</summary>
    public static Transform? FindTransformByTag(string tag) => SceneObject.FindWithTag(tag)?.transform;

    /// <summary>Goes down so many first children, or as far as there are any. A negative depth has no limit.</summary>
    public static Transform FindTransformByDeep(Transform root, int deep)
    {
        for (; deep != 0 && root.FirstChild is { } child; deep--)
            root = child;
        return root;
    }

    /// <summary>The sibling before a node, or nil.</summary>
    public static Transform? PrefTransform(Transform node) => node.PreviousSibling;

    /// <summary>The sibling after a node, or nil.</summary>
    public static Transform? NextTransform(Transform node) => node.NextSibling;

    /// <summary>The parent of an object; nil for nil.</summary>
    public static Transform? GetGOParentTF(SceneObject? go) => go?.transform.parent;

    /// <summary>The path that leads from the root to the target; empty when the target is not below it.</summary>
    public static string ToTransformPath(Transform root, Transform? target) =>
        ToTransformPath(root, target, "") is { Length: > 0 } path ? path[1..] : "";

    /// <summary>The path from r down to t, after a prefix and a slash; empty when t is not below r.</summary>
    public static string ToTransformPath(Transform r, Transform? t, string path) =>
        t is null || t == r || !t.IsChildOf(r) ? "" : $"{path}/{PathBelow(r, t)}";

    /// <summary>The path of a node from the top of the scene; empty for nil.</summary>
    public static string GetTransformPath(Transform? node) => node is { IsAlive: true } ? PathBelow(null, node) : "";

    private static string PathBelow(Transform? top, Transform node) =>
        node.parent == top ? node.name : $"{PathBelow(top, node.parent!)}/{node.name}";

    private static T? FirstUnder<T>(Transform? root) where T : Component =>
        root is { IsAlive: true } ? root.sceneObject.GetComponentInChildren<T>(includeInactive: true) : null;

    private static T[] AllUnder<T>(Transform? root) where T : Component =>
        root is { IsAlive: true } ? root.sceneObject.GetComponentsInChildren<T>(includeInactive: true) : [];

    private static T[] ActiveUnder<T>(Transform? root) where T : Component =>
        root is { IsAlive: true } ? root.sceneObject.GetComponentsInChildren<T>() : [];
}
