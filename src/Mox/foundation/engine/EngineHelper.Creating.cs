namespace Mox.Base;

// Whatever gets a parent here keeps its local placement, not its place in the world.
public sealed partial class EngineHelper
{
    /// <summary>A new empty object under a parent, or at the top for nil.</summary>
    public static SceneObject CreateGO(Transform? parent, string name)
    {
        var go = new SceneObject(name);
        Adopt(parent, go.transform);
        return go;
    }

    /// <summary>The same as <see cref="CreateGO"/>: a new object is at its parent's origin already.</summary>
    public static SceneObject CreateAndInitGO(Transform? parent, string name) => CreateGO(parent, name);

    /// <summary><see cref="InitTransform"/> for an object; nothing for nil.</summary>
    public static void InitGO(SceneObject? go, Transform? parent)
    {
        if (go is { IsAlive: true })
            InitTransform(go.transform, parent);
    }

    /// <summary>The object at this path under a parent, or else a new child of that name.</summary>
    public static SceneObject CreateSingleGO(Transform parent, string name) =>
        parent.Find(name)?.sceneObject ?? CreateGO(parent, name);

    /// <summary><see cref="CreateGOFromTemplate"/> of the object at a path under the root.</summary>
    public static SceneObject CreateGOFromPath(Transform root, string path) => CreateGOFromTemplate(
        root.Find(path)?.sceneObject ?? throw new ArgumentException($"\"{root.name}\" has no \"{path}\" to clone."));

    /// <summary>An active clone beside the original.</summary>
    public static SceneObject CreateGOFromTemplate(SceneObject template) =>
        CreateGOFromTemplate2(template, template.IsTemplate ? null : template.transform.parent);

    /// <summary>An active clone under the root.</summary>
    public static SceneObject CreateGOFromTemplate2(SceneObject template, Transform? root)
    {
        SceneObject clone = template.Clone(root);
        SetActive(clone, true);
        return clone;
    }

    /// <summary>An object's first component of a class, added now if there is none; nil for nil.</summary>
    public static T? CreateSingleComponent<T>(SceneObject? go) where T : Component =>
        go is { IsAlive: true } ? go.GetOrAdd<T>() : null;

    /// <summary>Puts a node at its parent's origin, unturned. A nil parent leaves it the one it has.</summary>
    public static void InitTransform(Transform node, Transform? parent) => InitTransform2(node, parent, Vector3.Zero);

    /// <summary>Puts a node at a local position, unturned. A nil parent leaves it the one it has.</summary>
    public static void InitTransform2(Transform node, Transform? parent, Vector3 localPosition) =>
        InitTransform3(node, parent, localPosition, Vector3.Zero, node.localScale);

    /// <summary>Sets a node's whole local placement. A nil parent leaves it the one it has.</summary>
    public static void InitTransform3(
        Transform node, Transform? parent, Vector3 localPosition, Vector3 localEulerAngles, Vector3 localScale)
    {
        Adopt(parent, node);
        node.localPosition = localPosition;
        node.localEulerAngles = localEulerAngles;
        node.localScale = localScale;
    }

    private static void Adopt(Transform? parent, Transform child)
    {
        if (parent is { IsAlive: true })
            child.SetParent(parent, keepWorld: false);
    }
}
