using Mox.Util;

namespace Mox.Misc;

/// <summary>Turns its object into a rig that looks straight down on the map.</summary>
internal sealed class MiniMapMaker : Component
{
    private const float Height = 100;

    /// <summary>The object's point on the ground.</summary>
    public Vector2 offset;

    public float scale;

    /// <summary>Lifts the rig over <see cref="offset"/> and scales it evenly.</summary>
    public void LocalUpdate()
    {
        transform.position = V2Util.V2ToV3(offset, Height);
        transform.localScale = new Vector3(scale);
    }

    protected override void OnCreate()
    {
        OnFrame();
        transform.localEulerAngles = new Vector3(90, 0, 0);
    }

    protected override void OnFrame() => (offset, scale) = (V2Util.V3ToV2(transform.position), transform.localScale.X);
}
