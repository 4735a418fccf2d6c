using Mox.Base;

namespace Mox.CPNT;

/// <summary>Puts its node where a ray hits, at every fixed step: by default, on the ground below it.</summary>
public sealed class TFRaycast : Component
{
    /// <summary>From the node to the start of the ray, along the world's axes. Raise it to climb slopes.</summary>
    public Vector3 offset;

    /// <summary>The length of the ray.</summary>
    public float distance = float.MaxValue;

    /// <summary>The direction of the ray in the world.</summary>
    public Vector3 direction = new(0, -1, 0);

    [LayerMask]
    internal int mask;

    /// <summary>The layers that the ray can hit, a bit each. At first there are none.</summary>
    [LayerMask]
    public int maskInt
    {
        get => mask;
        set => mask = value;
    }

    /// <summary>The object's TFRaycast, added now if it has none.</summary>
    public static TFRaycast? CreateSingle(SceneObject? owner) => EngineHelper.CreateSingleComponent<TFRaycast>(owner);

    /// <summary>Casts the ray now. The node stays where it is when nothing is hit.</summary>
    public void LocalUpdate()
    {
        if (Physics.Raycast(new Ray(transform.position + offset, direction), distance, mask, out RayHit rayHitInfo))
            transform.position = rayHitInfo.Point;
    }

    protected override void OnFixedStep() => LocalUpdate();
}
