using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Finds room for rectangles by lining up those of about the same height on shelves, from the bottom up.
/// </summary>
internal sealed class ShelfPacker
{
    private const int HeightStep = 4;

    private readonly List<Shelf> _shelves = [];
    private int _top;

    /// <summary>Takes room inside the limits, which may differ from call to call. Null when there is none.</summary>
    public (int X, int Y)? Take(int width, int height, int rightLimit, int topLimit)
    {
        int needed = (height + HeightStep - 1) / HeightStep * HeightStep;
        foreach (ref Shelf shelf in CollectionsMarshal.AsSpan(_shelves))
        {
            bool suits = shelf.Height >= needed && shelf.Height <= needed + needed / 4;
            if (suits && shelf.Filled + width <= rightLimit)
            {
                shelf.Filled += width;
                return (shelf.Filled - width, shelf.Y);
            }
        }

        if (width > rightLimit || _top + needed > topLimit)
            return null;
        _shelves.Add(new Shelf(_top, needed, width));
        _top += needed;
        return (0, _top - needed);
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
    }

    private record struct Shelf(int Y, int Height, int Filled);
}
