namespace Mox.CPNT;

/// <summary>Keeps the line on its object stretched from there to one node.</summary>
public sealed class LRPoint : LineFollower
{
    public Transform? point;

    protected override void OnFrame()
    {
        if (point is { IsAlive: true })
            Follow([point]);
    }
}
