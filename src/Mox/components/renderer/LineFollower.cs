using System.Runtime.InteropServices;

namespace Mox.CPNT;

/// <summary>Keeps the line on its object running from that object to other nodes.</summary>
[Requires(typeof(LineRenderer))]
public abstract class LineFollower : Component
{
    private readonly List<Vector3> _positions = [];
    private LineRenderer? _line;

    protected override void OnCreate()
    {
        _line = GetComponent<LineRenderer>();
        _line?.worldSpace = true;
    }

    /// <summary>Lays the line through those of the nodes that exist.</summary>
    private protected void Follow(ReadOnlySpan<Transform?> nodes)
    {
        _positions.Clear();
        _positions.Add(transform.position);
        foreach (Transform? node in nodes)
        {
            if (node is { IsAlive: true })
                _positions.Add(node.position);
        }

        _line?.SetPositions(CollectionsMarshal.AsSpan(_positions));
    }
}
