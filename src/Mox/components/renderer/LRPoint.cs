namespace Mox.CPNT;

/// <summary>Keeps the line on its object stretched from there to one node.</summary>
public sealed class LRPoint : LineFollower
{
    /// <summary>The node at which the line ends.</summary>
    public Transform? point;

    protected override void OnFrame()
    {
        if (point is { IsAlive: true })
            Follow([point]);
    }
}
