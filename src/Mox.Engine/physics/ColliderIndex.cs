namespace Engine;

/// <summary>
/// The running colliders of a world, by place and layer. A change only puts a collider on a list; the next search
/// brings those on the list up to date, so a game that asks nothing pays nothing.
/// </summary>
internal sealed class ColliderIndex
{
    // The room to move, in world units, that a collider has before the tree must be changed.
    private const float Leeway = 0.25f;

    private readonly BoundsTree _tree = new();
    private readonly Stack<int> _freeSlots = new();
    private readonly Queue<int> _staleSlots = new();
    private Entry[] _entries = new Entry[16];
    private int _usedSlots;

    public (Collider Collider, Bounds Box) this[int slot] => (_entries[slot].Collider!, _entries[slot].Box);

    public void Add(Collider collider)
    {
        if (!_freeSlots.TryPop(out int slot))
            slot = _usedSlots++;
        if (slot == _entries.Length)
            Array.Resize(ref _entries, slot * 2);

        _entries[slot].Collider = collider;
        _entries[slot].Leaf = BoundsTree.None;
        collider.Slot = slot;
        Invalidate(collider);
    }

    public void Remove(Collider collider)
    {
        ref Entry entry = ref _entries[collider.Slot];
        Unlist(ref entry);
        entry.Collider = null;
        _freeSlots.Push(collider.Slot);
    }

    public void Invalidate(Collider collider)
    {
        ref Entry entry = ref _entries[collider.Slot];
        if (!entry.IsStale)
            _staleSlots.Enqueue(collider.Slot);
        entry.IsStale = true;
    }

    /// <summary>Runs a search whose items are the slots of the colliders on the layers of a mask.</summary>
    public void Search<T>(ref T search, int mask) where T : ITreeSearch, allows ref struct
    {
        while (_staleSlots.TryDequeue(out int slot))
            Freshen(slot);
        _tree.Search(ref search, mask);
    }

    private void Freshen(int slot)
    {
        ref Entry entry = ref _entries[slot];
        entry.IsStale = false;
        if (entry.Collider?.Place() is not { IsFinite: true } box)
        {
            Unlist(ref entry);
            return;
        }

        entry.Box = box;
        int mask = 1 << entry.Collider.sceneObject.layer;
        if (entry.Leaf != BoundsTree.None && _tree.Covers(entry.Leaf, box, mask))
            return;
        Unlist(ref entry);
        entry.Leaf = _tree.Insert(slot, box.Grown(Leeway), mask);
    }

    private void Unlist(ref Entry entry)
    {
        if (entry.Leaf != BoundsTree.None)
            _tree.Remove(entry.Leaf);
        entry.Leaf = BoundsTree.None;
    }

    private struct Entry
    {
        public Collider? Collider;
        public Bounds Box;
        public int Leaf;
        public bool IsStale;
    }
}
