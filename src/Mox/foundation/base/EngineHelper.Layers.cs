namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>The mask of the named layers. Their bits are added, so name each once; an unknown name is bit 31.</summary>
    public static int GetMask(params string[] layers) => layers.Aggregate(0, (mask, name) => mask + (1 << Layers.Find(name)));

    /// <summary>The mask of all but the named layers.</summary>
    public static int GetNotMask(params string[] layers) => ~GetMask(layers);

    /// <summary>Moves an object and all below it, active or not, to a layer.</summary>
    public static void SetGOLayerInChildren(SceneObject go, int layer)
    {
        foreach (Transform node in go.transform.Subtree())
            node.sceneObject.layer = layer;
    }
}
