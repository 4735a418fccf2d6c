namespace Mox.CPNT;

/// <summary>Keeps one node at a fixed offset from another.</summary>
public abstract class TFFollowBase : TFTargetBase
{
    /// <summary>From the leader to the follower, along the world's axes.</summary>
    public Vector3 offset;

    /// <summary>Whether the follower also takes the leader's rotation.</summary>
    public bool isRotate = true;

    /// <summary>Sets all three settings and applies them at once.</summary>
    public void Bind(Transform? target, Vector3 offset, bool isRotate)
    {
        this.target = target;
        this.offset = offset;
        this.isRotate = isRotate;
        UpdateIfTargeted();
    }

    internal static void Follow(Transform follower, Transform leader, Vector3 offset, bool isRotate)
    {
        follower.position = leader.position + offset;
        if (isRotate)
            follower.eulerAngles = leader.eulerAngles;
    }
}
