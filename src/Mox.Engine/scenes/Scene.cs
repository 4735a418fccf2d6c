namespace Engine;

/// <summary>The objects of a world: those of the loaded scene, and those that were kept from earlier ones.</summary>
internal sealed class Scene
{
    /// <summary>Raised with an object's plain transform and the UI rectangle that has just taken its place.</summary>
    public event Action<Transform, UIRect>? NodeReplaced;

    public string Name { get; private set; } = "";

    /// <summary>The node, without an object of its own, that holds the topmost objects.</summary>
    public Transform Top { get; } = new();

    /// <summary>Scratch for <see cref="SceneObject.RefreshActivity"/>.</summary>
    public List<Component> PendingRefreshes { get; } = [];

    /// <summary>Destroys all that is not kept across scenes, then lets the objects of another scene enter.</summary>
    public void Replace(string name, IReadOnlyList<SceneObject> roots)
    {
        DestroyUnkept();
        Name = name;

        // All of them can be found by name before the first hook runs.
        foreach (SceneObject root in roots)
            root.transform.Attach(null);
        foreach (SceneObject root in roots)
            root.RefreshActivity();
    }

    public void AnnounceReplacement(Transform plain, UIRect rect) => NodeReplaced?.Invoke(plain, rect);

    /// <summary>The first topmost object of this name, active or not, leaving out those kept across scenes.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (Transform root in Top.Children)
        {
            if (!root.sceneObject.IsPersistent && root.name == name)
                return root.sceneObject;
        }

        return null;
    }

    public SceneObject? FindActive(Func<SceneObject, bool> matches)
    {
        foreach (Transform root in Top.Children)
        {
            foreach (Transform node in root.Subtree(includeInactive: false))
            {
                if (matches(node.sceneObject))
                    return node.sceneObject;
            }
        }

        return null;
    }

    /// <summary>
    /// The kept objects go last, and after their children: they hold the services that last hooks call.
    /// </summary>
    public void DestroyAll()
    {
        DestroyUnkept();
        foreach (Transform root in Top.Children.ToList())
        {
            foreach (Transform child in root.Children.ToList())
                child.sceneObject.EndLife();
        }

        foreach (Transform root in Top.Children.ToList())
            root.sceneObject.EndLife();
    }

    private void DestroyUnkept()
    {
        foreach (Transform root in Top.Children.ToList())
        {
            if (root.Holder == Top && !root.sceneObject.IsPersistent)
                root.sceneObject.EndLife();
        }
    }
}
