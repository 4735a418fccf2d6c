namespace Mox.CPNT;

/// <summary>Keeps the line on its object running from there through a list of nodes.</summary>
public sealed class LRPoints : LineFollower
{
    /// <summary>The nodes that the line runs through, in order. Missing ones are passed over.</summary>
    public Transform?[]? points;

    protected override void OnFrame()
    {
        if (points is { Length: > 0 })
            Follow(points);
    }
}
