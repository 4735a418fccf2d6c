namespace Engine;

/// <summary>
/// The graphics that one canvas draws, in one buffer and in the order of the hierarchy. A graphic that changes is
/// written over its own stretch. The buffer is packed anew, from the meshes as they are, only when the order changes, a
/// mesh outgrows its stretch or a graphic no longer suits its batch.
/// </summary>
internal sealed class CanvasGeometry(Canvas canvas)
{
    private readonly List<BatchItem> _stale = [];

    // Batches are reused, for the sake of their materials; those past the count are spare.
    private readonly List<CanvasBatch> _batches = [];
    private bool _isOrderStale = true;
    private bool _needsPacking;

    /// <summary>From the back to the front.</summary>
    public List<BatchItem> Items { get; } = [];

    public Geometry Buffer { get; } = new(CanvasVertex.Layout);
    public int BatchCount { get; private set; }

    /// <summary>How many times a graphic has been written to the buffer.</summary>
    public int ItemsWritten { get; private set; }

    public void MarkOrderStale() => _isOrderStale = true;

    public void Queue(BatchItem item) => _stale.Add(item);

    /// <summary>Finds the graphics again if the order is stale.</summary>
    public void Collect()
    {
        if (!_isOrderStale)
            return;

        Disown();
        _isOrderStale = false;
        _needsPacking = true;
        if (canvas.IsDrawer)
            Collect(canvas.transform, null, canvas.scaleFactor, canvas.root.snapToPixels);
    }

    /// <summary>Brings the buffer up to date with the meshes and their places.</summary>
    public void Update()
    {
        Collect();
        if (_stale.Count == 0 && !_needsPacking)
            return;

        Matrix4x4 worldToPixels = canvas.root.WorldToPixels;
        foreach (BatchItem item in _stale)
        {
            item.IsStale = false;
            _needsPacking = _needsPacking || !TryWrite(item, worldToPixels);
        }

        _stale.Clear();
        if (_needsPacking)
            Pack(worldToPixels);
        _needsPacking = false;
    }

    public void Submit(DrawList draws)
    {
        if (BatchCount == 0)
            return;
        Canvas root = canvas.root;
        draws.BeginSheets(canvas, canvas.sortingOrder, root.transform.position);
        for (int i = 0; i < BatchCount; i++)
            _batches[i].Submit(draws, Buffer, root);
    }

    /// <summary>Lets go of the graphics and of the device's buffers until the canvas runs again.</summary>
    public void Release()
    {
        Disown();
        _isOrderStale = true;
        _batches.Clear();
        BatchCount = 0;
        Buffer.Dispose();
    }

    private void Disown()
    {
        foreach (BatchItem item in Items)
        {
            if (item.Owner == this)
                (item.Owner, item.IsStale) = (null, false);
        }

        Items.Clear();
        _stale.Clear();
        World.Current.UI.Events.IsHoverStale = true;
    }

    private void Collect(Transform node, RectClip? clip, float scaleFactor, bool snaps)
    {
        // A canvas below that is disabled hides its graphics, and one that overrides sorting draws them itself.
        if (node != canvas.transform
            && node.GetComponent<Canvas>() is { IsRunning: false } or { overrideSorting: true })
        {
            return;
        }


        if (node.GetComponent<RectClip>() is { IsRunning: true } inner)
            (inner.Outer, clip) = (clip, inner);
        foreach (Component component in node.sceneObject.Components)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            (graphic.Item.Owner, graphic.Item.Clip, graphic.Item.IsStale) = (this, clip, false);
            Items.Add(graphic.Item);
            graphic.FollowCanvas(scaleFactor, snaps);
        }

        foreach (Transform child in node.Children)
        {
            if (child.sceneObject.activeInHierarchy)
                Collect(child, clip, scaleFactor, snaps);
        }
    }

    private bool TryWrite(BatchItem item, in Matrix4x4 worldToPixels)
    {
        if (!item.FitsItsRoom || !item.Batch!.TryAdmit(item, out byte slot))
            return false;
        item.Write(Buffer, worldToPixels, slot);
        ItemsWritten++;
        return true;
    }

    private void Pack(in Matrix4x4 worldToPixels)
    {
        BatchCount = 0;
        CanvasBatch? batch = null;
        (int Vertex, int Index) next = default;
        foreach (BatchItem item in Items)
        {
            while (batch is null || !batch.TryAdmit(item, out _))
                batch = BeginBatch(item, next.Index);
            item.Settle(batch, next);
            batch.IndexCount += item.Room.Indices;
            next = (next.Vertex + item.Room.Vertices, next.Index + item.Room.Indices);
        }

        Buffer.SetVertices<CanvasVertex>(next.Vertex);
        Buffer.SetIndices(next.Index);
        foreach (BatchItem item in Items)
            TryWrite(item, worldToPixels);
    }

    private CanvasBatch BeginBatch(BatchItem first, int firstIndex)
    {
        if (BatchCount == _batches.Count)
            _batches.Add(new CanvasBatch());
        CanvasBatch batch = _batches[BatchCount++];
        batch.Begin(first, firstIndex);
        return batch;
    }
}
