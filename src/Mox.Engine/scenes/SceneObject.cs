namespace Engine;

/// <summary>A named thing in the scene: a place in the hierarchy and a list of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    // The way down of the hierarchy being taken apart, kept for the next. One that a hook starts inside another finds
    // it taken, and makes its own.
    [ThreadStatic]
    private static List<SceneObject>? _spareWay;

    private bool _active = true;

    /// <summary>Makes an empty object at the top of the scene.</summary>
    public SceneObject(string? name = "Object") : this(name ?? "", new Transform()) => Enter(null);

    /// <summary>
    /// Makes an object that is in no scene and runs no hooks: a template, or one that is yet to enter.
    /// </summary>
    internal SceneObject(string name, Transform node)
    {
        this.name = name;
        Adopt(node);
    }

    public override string name { get; set => field = value ?? ""; }

    /// <summary>Any text by which to find it.</summary>
    public string tag { get; set => field = value ?? ""; } = "Untagged";

    /// <summary>The layer, 0 to 31, by which cameras and ray casts select it.</summary>
    public int layer
    {
        get;
        set
        {
            if (value is < 0 or >= Layers.Count)
                throw new ArgumentException($"A layer is a number from 0 to 31, not {value}.");
            if (field == value)
                return;
            field = value;
            Notify(NodeChange.Layer);
        }
    }

    /// <summary>
    /// Its place in the hierarchy. A plain transform turns into a <see cref="UIRect"/> when the object is given one, or
    /// a component that needs one.
    /// </summary>
    public Transform transform { get; private set; } = null!;

    /// <summary>Its own switch. Turning it off also stops everything below it.</summary>
    public bool active
    {
        get => _active;
        set
        {
            EnsureAlive();
            if (_active == value)
                return;
            _active = value;
            transform.Holder?.sceneObject?.Notify(NodeChange.Children);
            RefreshActivity();
        }
    }

    /// <summary>Whether it and every object above it are active. A template never is.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>Whether it is outside the scene, as a template and its children are.</summary>
    internal bool IsTemplate => transform.root.Holder is null;

    internal bool IsPersistent { get; private set; }

    /// <summary>The first object of this name that is active in the hierarchy, or nil.</summary>
    public static SceneObject? Find(string name) => World.Current.Scene.FindActive(found => found.name == name);

    /// <summary>The first object with this tag that is active in the hierarchy, or nil.</summary>
    public static SceneObject? FindWithTag(string tag) => World.Current.Scene.FindActive(found => found.tag == tag);

    /// <summary>Lets an object at the top of the scene, and all below it, outlive a scene load.</summary>
    public void KeepAcrossScenes() => IsPersistent = true;

    /// <summary>
    /// Copies it and all below it, keeping the local placement, to a parent or to the top of the scene. References
    /// among the copied objects point to the copies.
    /// </summary>
    public SceneObject Clone(Transform? parent = null)
    {
        EnsureAlive();
        SceneObject copy = Cloner.Copy(this);
        copy.Enter(parent);
        return copy;
    }

    /// <summary>Brings a tree that is in no scene into the current one, where its hooks run.</summary>
    internal void Enter(Transform? parent)
    {
        transform.Attach(parent);
        RefreshActivity();
    }

    /// <summary>
    /// Brings <see cref="activeInHierarchy"/> up to date from here down, and only then runs the hooks.
    /// </summary>
    internal void RefreshActivity()
    {
        if (ShouldBeActive == activeInHierarchy)
            return;

        // One stack serves nested calls too: each takes off again what it has put on.
        List<Component> affected = World.Current.Scene.PendingRefreshes;
        int start = affected.Count;
        FlipActivity(affected);
        for (int i = start, end = affected.Count; i < end; i++)
            affected[i].Refresh();
        affected.RemoveRange(start, affected.Count - start);
    }

    private bool ShouldBeActive =>
        _active && !IsEnding && transform.Holder is { sceneObject: null or { activeInHierarchy: true } };

    // Iterative, as hierarchies may be deep: it goes into a child only if the child's state is to change too.
    private void FlipActivity(List<Component> affected)
    {
        SubtreeWalk walk = transform.Subtree();
        while (walk.MoveNext())
        {
            SceneObject node = walk.Current.sceneObject;
            if (node != this && node.ShouldBeActive == node.activeInHierarchy)
            {
                walk.SkipChildren();
                continue;
            }

            node.activeInHierarchy = !node.activeInHierarchy;
            affected.AddRange(node._components);
        }
    }

    private protected override bool RunsHooksAtItsEnd => true;

    // Takes the hierarchy apart parents first, and finishes each object after all below it, as recursion would; but
    // with a list of the objects on the way down, so that no depth of hierarchy runs out of native stack. The next
    // child is the first one there is now: a hook may have moved children out of harm's way, or brought new ones.
    private protected override void TearDown()
    {
        List<SceneObject> way = _spareWay ?? [];
        _spareWay = null;
        StartEnding();
        way.Add(this);
        while (way.Count > 0)
        {
            SceneObject current = way[^1];
            if (current.transform.FirstChild is { } first)
            {
                SceneObject child = first.sceneObject;
                if (child.MarkEnding())
                {
                    child.StartEnding();
                    way.Add(child);
                }
                else
                {
                    // Its end is under way already by another road; it finishes there, without its parent.
                    first.Detach();
                }

                continue;
            }

            way.RemoveAt(way.Count - 1);
            current.transform.Detach();
            current.transform.EndNow();
            if (current != this)
                current.MarkEnded();
        }

        _spareWay = way;
    }

    private void StartEnding()
    {
        RefreshActivity();
        foreach (Component component in _components)
            component.EndNow();
    }
}
