namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>
    /// The mask of the named layers. Their bits are added, so name each once; an unknown name is bit 31.
    /// </summary>
    public static int GetMask(params string[] layers) =>
        layers.Aggregate(0, (mask, name) => mask + (1 << Layers.Find(name)));

    /// <summary>The mask of all but the named layers.</summary>
    public static int GetNotMask(params string[] layers) => ~GetMask(layers);

    /// <summary>Moves an object and all below it, active or not, to a layer.</summary>
    public static void SetGOLayerInChildren(SceneObject go, int layer)
    {
        foreach (Transform node in go.transform.Subtree())
            node.sceneObject.layer = layer;
    }

    /// <summary>Moves the active objects that have a renderer, from this one down, to a layer.</summary>
    public static void SetRenderLayerInChildren(SceneObject go, int layer)
    {
        foreach (Renderer renderer in go.GetComponentsInChildren<Renderer>())
            renderer.sceneObject.layer = layer;
    }

    /// <summary>
    /// Moves the objects that have a renderer, active or not, to a layer, except those on the layers of a mask.
    /// </summary>
    public static void SetRenderLayerInChildren(SceneObject go, int layer, int mask)
    {
        foreach (Renderer renderer in go.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (!Layers.Contains(mask, renderer.sceneObject.layer))
                renderer.sceneObject.layer = layer;
        }
    }

    /// <summary>Moves the objects that have a renderer, active or not, from one layer to another.</summary>
    public static void ReplaceRenderLayer(SceneObject go, int srcLayer, int tarLayer)
    {
        if (srcLayer is >= 0 and <= 31)
            SetRenderLayerInChildren(go, tarLayer, ~(1 << srcLayer));
    }

    /// <summary>
    /// Sets the layers that a node's light shines on; nothing for nil, or for a node without a light.
    /// </summary>
    public static void SetLightMask(Transform? node, int mask)
    {
        if (node is { IsAlive: true } && node.GetComponent<Light>() is { } light)
            light.cullingMask = mask;
    }
}
