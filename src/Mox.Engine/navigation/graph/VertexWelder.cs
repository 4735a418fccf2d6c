/*
 * Keeps a point only if no kept one lies within the tolerance. Which points survive thus depends
 * on the order of adding. Each cell is a linked list, from its latest point in _lastInCell back
 * through _previousInCell, which runs parallel to Vertices.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Numbers points so that those within a tolerance of each other get the same number.</summary>
internal sealed class VertexWelder(float tolerance)
{
    private const int None = -1;

    // Cells far larger than the tolerance, so that most look-ups touch only one.
    private readonly float _cellSize = tolerance * 50;
    private readonly Dictionary<(long X, long Y, long Z), int> _lastInCell = [];
    private readonly List<int> _previousInCell = [];

    public List<Vector3> Vertices { get; } = [];

    public int Add(Vector3 point)
    {
        if (Find(point) is not None and int known)
            return known;

        ref int last = ref CollectionsMarshal.GetValueRefOrAddDefault(_lastInCell, CellOf(point), out bool isInUse);
        // A fresh entry reads 0, which is also a real index, so only isInUse can tell.
        _previousInCell.Add(isInUse ? last : None);
        last = Vertices.Count;
        Vertices.Add(point);
        return last;
    }

    /// <summary>
    /// A match may lie across a cell's border: with a tolerance of 0.001, cells are 0.05 wide, and
    /// x = 0.0245 looks in cells 0 and 1.
    /// </summary>
    private int Find(Vector3 point)
    {
        (long X, long Y, long Z) min = CellOf(point - new Vector3(tolerance));
        (long X, long Y, long Z) max = CellOf(point + new Vector3(tolerance));
        for (long x = min.X; x <= max.X; x++)
        {
            for (long y = min.Y; y <= max.Y; y++)
            {
                for (long z = min.Z; z <= max.Z; z++)
                {
                    if (FindIn((x, y, z), point) is not None and int known)
                        return known;
                }
            }
        }

        return None;
    }

    /// <summary>
    /// Gives the latest match, not the nearest.
    /// </summary>
    private int FindIn((long, long, long) cell, Vector3 point)
    {
        int index = _lastInCell.GetValueOrDefault(cell, None);
        while (index != None && Vector3.DistanceSquared(Vertices[index], point) > tolerance * tolerance)
            index = _previousInCell[index];
        return index;
    }

    private (long, long, long) CellOf(Vector3 point)
    {
        Vector3 cell = Vector3.Round(point / _cellSize);
        // Held as long, so that the loops in Find can step past int.MaxValue without wrapping.
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }
}
