namespace Engine;

/// <summary>A shape that ray casts and overlap spheres find by its object's layer. It pushes nothing aside.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>Its number in the world's <see cref="ColliderIndex"/>, while it is running.</summary>
    [Transient]
    internal int Slot { get; set; }

    /// <summary>
    /// Works out the shape in the world for the tests below, and returns its box; null if it has no shape.
    /// </summary>
    internal abstract Bounds? Place();

    /// <summary>How far a ray runs until it enters the shape; infinity if it misses or starts inside.</summary>
    /// <param name="ray">The ray, in the world.</param>
    /// <param name="limit">Hits beyond this distance need not be looked for.</param>
    internal abstract float Intersect(in Ray ray, float limit);

    internal abstract bool Touches(Vector3 sphereCenter, float sphereRadius);

    internal void Invalidate()
    {
        if (IsRunning)
            World.Current.Colliders.Invalidate(this);
    }

    protected override void OnEnable() => World.Current.Colliders.Add(this);

    protected override void OnDisable() => World.Current.Colliders.Remove(this);

    protected sealed override void OnNodeChanged(NodeChange change)
    {
        if (change is NodeChange.Placement or NodeChange.Layer)
            Invalidate();
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }
}
