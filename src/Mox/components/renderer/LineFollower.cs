using System.Runtime.InteropServices;

namespace Mox.CPNT;

/// <summary>Keeps the line on its object running from that object to other nodes.</summary>
[Requires(typeof(LineRenderer))]
public abstract class LineFollower : Component
{
    private readonly List<Vector3> posList = [];
    private LineRenderer? lr;

    protected override void OnCreate()
    {
        lr = GetComponent<LineRenderer>();
        lr?.worldSpace = true;
    }

    /// <summary>Lays the line through those of the nodes that exist.</summary>
    private protected void Follow(ReadOnlySpan<Transform?> nodes)
    {
        posList.Clear();
        posList.Add(transform.position);
        foreach (Transform? node in nodes)
        {
            if (node?.Latest is { IsAlive: true } living)
                posList.Add(living.position);
        }

        lr?.SetPositions(CollectionsMarshal.AsSpan(posList));
    }
}
