using Mox.Lerp;

namespace Mox.CPNT;

/// <summary>Moves its node over the ground plane, leaving its height to others.</summary>
public sealed class TFMove2D : TFMoveBase
{
    private LerpVector2 lv;

    /// <summary>Called in every frame of a move, once the node has been moved.</summary>
    public Action? onUpdate { internal get; set; }

    /// <summary>The node's x and z in the world.</summary>
    [Transient]
    public Vector2 pos
    {
        get => new(transform.position.X, transform.position.Z);
        set => transform.position = new Vector3(value.X, transform.position.Y, value.Y);
    }

    /// <summary>Sets out for a point (x, z), to arrive in so many seconds.</summary>
    public void ToPos(Vector2 point, float time)
    {
        lv = new LerpVector2 { from = pos, to = point, start = Time.time, length = time };
        isEnd = false;
    }

    /// <summary>Sets out for a point (x, z) at so many units a second.</summary>
    public void ToPosBySpeed(Vector2 point, float speed) => ToPos(point, Vector2.Distance(pos, point) / speed);

    private protected override void DropListeners()
    {
        base.DropListeners();
        onUpdate = null;
    }

    private protected override float Advance()
    {
        pos = lv.Do(Time.time);
        onUpdate?.Invoke();

        // Read only now: a move that the callback has started stands at 0, and so goes on.
        return lv.percent;
    }
}
