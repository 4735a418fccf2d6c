namespace Mox.Asset;

/// <summary>Places an object from the pool, and gives it back when this component is destroyed.</summary>
public sealed class PoolGOClr : Component
{
    private readonly List<Component> cps = [];

    /// <summary>
    /// Places the object at an offset from a parent and turns it as the parent is turned: with `world` only once,
    /// otherwise as its child. It is given back after `destroy` seconds, if that is above 0.
    /// </summary>
    public void Init(Transform? parent, bool world, Vector3 offset, float destroy)
    {
        if (world)
        {
            ArgumentNullException.ThrowIfNull(parent);
            Init2(parent.position + parent.TransformDirection(offset), parent.eulerAngles, destroy);
            return;
        }

        transform.SetParent(parent, keepWorld: false);
        transform.localPosition = offset;
        transform.localEulerAngles = Vector3.Zero;
        DestroyAfter(destroy);
    }

    /// <summary>Places the object in the world. It is given back after `destroy` seconds, if that is above 0.</summary>
    public void Init2(Vector3 worldPos, Vector3 eulerAngles, float destroy)
    {
        transform.position = worldPos;
        transform.eulerAngles = eulerAngles;
        DestroyAfter(destroy);
    }

    /// <summary>Gives the object back now.</summary>
    public void Destroy() => DestroyImmediate();

    /// <summary>Adds a component that is destroyed when the object is given back.</summary>
    public Component AddCP(Type type)
    {
        Component component = sceneObject.AddComponent(type);
        cps.Add(component);
        return component;
    }

    protected override void OnDestroy()
    {
        PoolManager.ReleaseGO(sceneObject);
        foreach (Component component in cps)
            component.Destroy();
        cps.Clear();
    }

    private void DestroyAfter(float seconds)
    {
        if (seconds > 0)
            Destroy(seconds);
    }
}
