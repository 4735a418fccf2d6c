namespace Mox.CPNT;

/// <summary>Keeps the line on its object running from there through a list of nodes.</summary>
public sealed class LRPoints : LineFollower
{
    public Transform?[]? points;

    protected override void OnFrame()
    {
        if (points is { Length: > 0 })
            Follow(points);
    }
}
