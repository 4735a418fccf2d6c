namespace Engine;

public sealed partial class SceneObject
{
    // Replaced on every change, so that a walk over it is safe from the hooks that it calls.
    private Component[] _components = [];

    /// <summary>Its components in the order of adding, without the transform.</summary>
    internal ReadOnlySpan<Component> Components => _components;

    /// <summary>How many running components want to hear of changes to this object.</summary>
    internal int Watchers { get; set; }

    /// <summary>Adds a new component of a class.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>The first component of a class, added now if there is none.</summary>
    public T GetOrAdd<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of a class, or nil.</summary>
    public T? GetComponent<T>() where T : Component
    {
        EnsureAlive();
        if (transform is T node)
            return node;
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Every component of a class.</summary>
    public T[] GetComponents<T>() where T : Component
    {
        List<T> found = [];
        CollectComponents(found);
        return [.. found];
    }

    /// <summary>The first component of a class on this object or below it, depth first; or nil.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : Component
    {
        foreach (Transform node in transform.Subtree(includeInactive))
        {
            if (node.sceneObject.GetComponent<T>() is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every component of a class on this object and below it, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : Component
    {
        List<T> found = [];
        foreach (Transform node in transform.Subtree(includeInactive))
            node.sceneObject.CollectComponents(found);
        return [.. found];
    }

    /// <summary>The first component of a class on this object or above it, active or not; or nil.</summary>
    public T? GetComponentInParent<T>() where T : Component
    {
        for (Transform? node = transform; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<T>() is { } match)
                return match;
        }

        return null;
    }

    internal Component? GetComponent(Type type)
    {
        EnsureAlive();
        if (type.IsInstanceOfType(transform))
            return transform;
        foreach (Component component in _components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    /// <summary>Appends the components that are a <typeparamref name="T"/>, which may be an interface.</summary>
    internal void CollectComponents<T>(List<T> found) where T : class
    {
        EnsureAlive();
        if (transform is T node)
            found.Add(node);
        foreach (Component component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
    }

    internal Component AddComponent(Type type)
    {
        EnsureAlive();
        if (IsEnding)
            throw new InvalidOperationException($"Cannot add a {type.Name} to \"{name}\": it is being destroyed.");
        if (!ComponentType.CanCreate(type))
            throw new ArgumentException($"Cannot add a {type.Name}: expected a component class that is not abstract.");
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(transform) ? transform : BecomeRect();

        AddRequirementsOf(type);
        Component component = Append(type);
        component.Refresh();
        return component;
    }

    /// <summary>Adds those of the components that a class requires which it lacks.</summary>
    internal void AddRequirementsOf(Type type)
    {
        foreach (Type required in ComponentType.Of(type).Required)
            _ = GetComponent(required) ?? AddComponent(required);
    }

    /// <summary>Adds a component without its requirements and without running a hook.</summary>
    internal Component Append(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.AttachTo(this, ComponentType.Of(type));
        _components = [.. _components, component];
        return component;
    }

    internal void Remove(Component component)
    {
        if (Array.IndexOf(_components, component) is >= 0 and int index)
            _components = [.. _components.AsSpan(0, index), .. _components.AsSpan(index + 1)];
    }

    internal void Notify(NodeChange change)
    {
        if (Watchers == 0)
            return;
        foreach (Component component in _components)
        {
            if (component.IsRunning)
                component.Notify(change);
        }
    }

    private void Adopt(Transform node)
    {
        transform = node;
        node.AttachTo(this, ComponentType.Of(node.GetType()));
    }

    private UIRect BecomeRect()
    {
        Transform plain = transform;
        var rect = new UIRect();
        Adopt(rect);
        rect.TakePlaceOf(plain);
        plain.EndLife();
        if (!IsTemplate)
            World.Current.Scene.AnnounceReplacement(plain, rect);
        return rect;
    }
}
