using Mox.Lerp;

namespace Mox.CPNT;

/// <summary>Moves its node to a point of the world in a given time.</summary>
public sealed class TFMove : TFMoveBase
{
    private LerpVector3 lv;

    /// <summary>Sets out for a position, to arrive in so many seconds.</summary>
    public void ToPos(Vector3 position, float time)
    {
        lv = new LerpVector3 { from = transform.position, to = position, start = Time.time, length = time };
        isEnd = false;
    }

    /// <summary>Sets out for the point that lies a distance ahead, to arrive in so many seconds.</summary>
    public void ToForward(float dictance, float time) => ToPos(transform.position + transform.forward * dictance, time);

    private protected override float Advance()
    {
        transform.position = lv.Do(Time.time);
        return lv.percent;
    }
}
