namespace Mox.CPNT;

/// <summary>Ties a bone of an attachment to a node of whatever the attachment has been put under.</summary>
internal sealed class TFFollowExt : Component
{
    /// <summary>The leader's path below this node's parent; empty for the parent itself.</summary>
    public string? root;

    public Transform? boneTF;
    public Vector3 offset;
    public bool isRotate = true;

    public Transform? rootTF { get; private set; }

    protected override void OnStart() => rootTF = transform.parent?.Find(root ?? "");

    protected override void OnFrame()
    {
        if (rootTF is { IsAlive: true } && boneTF is { IsAlive: true })
            TFFollowBase.Follow(boneTF, rootTF, offset, isRotate);
    }

    protected override void OnDestroy() => rootTF = boneTF = null;
}
