namespace Engine;

/// <summary>
/// A spatial index: a binary tree of boxes with one numbered item in each leaf. Every item has a mask, such as the
/// bit of its layer, and a search enters only branches that hold an item it asks for.
/// </summary>
/// <remarks>
/// Items can come and go. A branch that an insertion has left lopsided is built anew, which keeps the depth
/// logarithmic in whatever order they arrive. Leaves never move, so their indices serve as handles.
/// </remarks>
internal sealed class BoundsTree
{
    public const int None = -1;

    // The largest share of a branch's items that one side may hold: when it is built, and before it is built anew.
    private const float BuiltShare = 0.6f;
    private const float ToleratedShare = 0.8f;

    private readonly Stack<int> _freeNodes = new();
    private Node[] _nodes;
    private int _usedNodes;
    private int _root = None;
    private int[] _leafScratch = [];
    private float[] _keyScratch = [];

    public BoundsTree(int capacity = 8) => _nodes = new Node[Math.Max(capacity, 1) * 2];

    /// <summary>The box around everything; an empty one at the origin when there is nothing.</summary>
    public Bounds Bounds => _root == None ? default : _nodes[_root].Box;

    /// <summary>Builds a tree at one stroke, which is faster than inserting its items one by one.</summary>
    public static BoundsTree Of(ReadOnlySpan<(int Item, Bounds Box, int Mask)> items)
    {
        var tree = new BoundsTree(items.Length);
        var leaves = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
            leaves[i] = tree.AddLeaf(items[i].Item, items[i].Box, items[i].Mask);
        if (leaves.Length > 0)
            tree.Hang(tree.Build(leaves, new float[leaves.Length]), None, None);
        return tree;
    }

    /// <summary>Adds an item with a finite box and returns its leaf.</summary>
    public int Insert(int item, Bounds box, int mask)
    {
        int leaf = AddLeaf(item, box, mask);
        if (_root == None)
            return _root = leaf;

        int neighbour = FindNeighbour(box);
        int parent = _nodes[neighbour].Parent;
        Hang(AddBranch(neighbour, leaf), parent, neighbour);
        if (RefitFrom(parent) is not None and int lopsided)
            Rebuild(lopsided);
        return leaf;
    }

    public void Remove(int leaf)
    {
        _freeNodes.Push(leaf);
        int parent = _nodes[leaf].Parent;
        if (parent == None)
        {
            _root = None;
            return;
        }

        Node branch = _nodes[parent];
        _freeNodes.Push(parent);
        Hang(branch.Left == leaf ? branch.Right : branch.Left, branch.Parent, parent);
        RefitFrom(branch.Parent);
    }

    /// <summary>Whether a leaf has this mask, and a box that holds this one.</summary>
    public bool Covers(int leaf, Bounds box, int mask) =>
        _nodes[leaf].Mask == mask && _nodes[leaf].Box.Including(box) == _nodes[leaf].Box;

    /// <summary>
    /// Visits the items within the search's limit that share a bit with the mask, nearer branches first.
    /// </summary>
    public void Search<T>(ref T search, int mask = -1) where T : ITreeSearch, allows ref struct
    {
        if (_root != None && IsWithin(Measure(ref search, _root, mask), search.Limit))
            Descend(ref search, _root, mask);
    }

    private static bool IsWithin(float distance, float limit) => distance <= limit && distance < float.PositiveInfinity;

    private static float Area(Bounds box)
    {
        Vector3 size = box.size;
        return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
    }

    private float Measure<T>(ref T search, int index, int mask) where T : ITreeSearch, allows ref struct
    {
        ref Node node = ref _nodes[index];
        return (node.Mask & mask) == 0 ? float.PositiveInfinity : search.DistanceTo(node.Box);
    }

    private void Descend<T>(ref T search, int index, int mask) where T : ITreeSearch, allows ref struct
    {
        while (!_nodes[index].IsLeaf)
        {
            (int near, int far) = (_nodes[index].Left, _nodes[index].Right);
            (float toNear, float toFar) = (Measure(ref search, near, mask), Measure(ref search, far, mask));
            if (toFar < toNear)
                (near, far, toNear, toFar) = (far, near, toFar, toNear);

            if (IsWithin(toFar, search.Limit))
            {
                Descend(ref search, near, mask);
                (near, toNear) = (far, toFar);
            }

            if (!IsWithin(toNear, search.Limit))
                return;
            index = near;
        }

        search.Visit(_nodes[index].Item);
    }

    /// <summary>The leaf that is reached by always taking the side whose box would grow less.</summary>
    private int FindNeighbour(Bounds box)
    {
        int index = _root;
        while (_nodes[index] is { IsLeaf: false, Left: int left, Right: int right })
            index = Growth(left) <= Growth(right) ? left : right;
        return index;

        float Growth(int side) => Area(_nodes[side].Box.Including(box)) - Area(_nodes[side].Box);
    }

    /// <summary>Brings a branch and those above it up to date, and returns the highest that is lopsided.</summary>
    private int RefitFrom(int index)
    {
        int lopsided = None;
        for (; index != None; index = _nodes[index].Parent)
        {
            ref Node node = ref _nodes[index];
            Fit(ref node);
            if (Math.Max(_nodes[node.Left].Count, _nodes[node.Right].Count) > node.Count * ToleratedShare)
                lopsided = index;
        }

        return lopsided;
    }

    private void Fit(ref Node branch)
    {
        ref Node left = ref _nodes[branch.Left], right = ref _nodes[branch.Right];
        branch.Box = left.Box.Including(right.Box);
        branch.Mask = left.Mask | right.Mask;
        branch.Count = left.Count + right.Count;
    }

    private void Rebuild(int branch)
    {
        (int parent, int count) = (_nodes[branch].Parent, _nodes[branch].Count);
        if (_leafScratch.Length < count)
            (_leafScratch, _keyScratch) = (new int[_nodes.Length / 2], new float[_nodes.Length / 2]);

        Dismantle(branch, _leafScratch);
        Hang(Build(_leafScratch.AsSpan(0, count), _keyScratch.AsSpan(0, count)), parent, branch);
    }

    private void Dismantle(int index, Span<int> leaves)
    {
        Node node = _nodes[index];
        if (node.IsLeaf)
        {
            leaves[0] = index;
            return;
        }

        _freeNodes.Push(index);
        Dismantle(node.Left, leaves);
        Dismantle(node.Right, leaves[_nodes[node.Left].Count..]);
    }

    private int Build(Span<int> leaves, Span<float> keys)
    {
        if (leaves.Length == 1)
            return leaves[0];

        int split = leaves.Length == 2 ? 1 : Split(leaves, keys);
        return AddBranch(Build(leaves[..split], keys[..split]), Build(leaves[split..], keys[split..]));
    }

    /// <summary>
    /// Parts the leaves across their longest extent: in its middle, or at the median if that is too uneven.
    /// </summary>
    private int Split(Span<int> leaves, Span<float> keys)
    {
        Bounds centers = Bounds.Around(_nodes[leaves[0]].Box.center, default);
        foreach (int leaf in leaves)
            centers = centers.Including(_nodes[leaf].Box.center);
        Vector3 size = centers.size;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;

        float middle = centers.center[axis];
        int below = 0;
        for (int i = 0; i < leaves.Length; i++)
        {
            keys[i] = _nodes[leaves[i]].Box.center[axis];
            if (keys[i] >= middle)
                continue;
            (leaves[i], leaves[below]) = (leaves[below], leaves[i]);
            (keys[i], keys[below]) = (keys[below], keys[i]);
            below++;
        }

        if (Math.Max(below, leaves.Length - below) <= leaves.Length * BuiltShare)
            return below;
        keys.Sort(leaves);
        return leaves.Length / 2;
    }

    /// <summary>
    /// Puts a node in the place of one of a parent's children, or at the root when there is no parent.
    /// </summary>
    private void Hang(int index, int parent, int replaced)
    {
        _nodes[index].Parent = parent;
        if (parent == None)
            _root = index;
        else if (_nodes[parent].Left == replaced)
            _nodes[parent].Left = index;
        else
            _nodes[parent].Right = index;
    }

    private int AddLeaf(int item, Bounds box, int mask) =>
        Add(new Node { Box = box, Mask = mask, Count = 1, Parent = None, Left = None, Right = item });

    private int AddBranch(int left, int right)
    {
        var branch = new Node { Left = left, Right = right };
        Fit(ref branch);
        int index = Add(branch);
        return _nodes[left].Parent = _nodes[right].Parent = index;
    }

    private int Add(in Node node)
    {
        if (!_freeNodes.TryPop(out int index))
            index = _usedNodes++;
        if (index == _nodes.Length)
            Array.Resize(ref _nodes, index * 2);
        _nodes[index] = node;
        return index;
    }

    private struct Node
    {
        public Bounds Box;
        public int Mask;
        public int Count;
        public int Parent;
        public int Left;
        public int Right;

        public readonly bool IsLeaf => Left == None;

        /// <summary>A leaf keeps its item where a branch keeps its right child.</summary>
        public readonly int Item => Right;
    }
}
