namespace Mox.CPNT;

/// <summary>Casts a ray ahead of its node at every fixed step, and tells what it hits.</summary>
public sealed class MoxRaycastAction : Component
{
    /// <summary>The layers that the ray can hit, a bit each. While this is 0, nothing happens.</summary>
    [LayerMask]
    public int layerMask;

    /// <summary>The length of the ray.</summary>
    public float distance = 3;

    private Transform? hitTF;

    /// <summary>Called with the node that is hit, at every step with a hit.</summary>
    public Action<Transform>? onHit { internal get; set; }

    /// <summary>Called with the node when another one is hit, and with nil when none is hit any more.</summary>
    public Action<Transform?>? onHitChange { internal get; set; }

    protected override void OnFixedStep()
    {
        if (layerMask == 0)
            return;

        var ahead = new Ray(transform.position, transform.forward);
        Transform? node = Physics.Raycast(ahead, distance, layerMask, out RayHit hit) ? hit.Collider.transform : null;
        if (node is not null)
            onHit?.Invoke(node);
        if (node == hitTF)
            return;
        hitTF = node;
        onHitChange?.Invoke(node);
    }

    protected override void OnDestroy() => hitTF = null;

    private protected override void DropListeners() => onHit = onHitChange = null;
}
