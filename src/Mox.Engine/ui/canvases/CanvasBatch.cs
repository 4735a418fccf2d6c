namespace Engine;

/// <summary>
/// Consecutive graphics that are drawn with one call. The built-in shader picks among several textures by vertex, so
/// pictures and labels share a batch in any order and nothing has to be sorted or tested for overlap.
/// </summary>
internal sealed class CanvasBatch
{
    // By slot. A custom material has one slot, in which null leaves it its own main texture.
    private readonly List<Texture?> _textures = [];
    private Material? _customMaterial;
    private Material? _ownMaterial;
    private RectClip? _clip;
    private bool _areTexturesStale;
    private int _firstIndex;

    public int IndexCount { get; set; }

    public void Begin(BatchItem first, int firstIndex)
    {
        _textures.Clear();
        _areTexturesStale = true;
        (_customMaterial, _clip) = (first.Graphic.material, first.Clip);
        (_firstIndex, IndexCount) = (firstIndex, 0);
    }

    /// <summary>Finds or makes a slot for an item's texture; false when the item cannot be in this batch.</summary>
    public bool TryAdmit(BatchItem item, out byte slot)
    {
        slot = 0;
        if (item.Clip != _clip || item.Graphic.material != _customMaterial)
            return false;

        Texture? texture = item.Graphic.mainTexture;
        if (texture is null && _customMaterial is null)
        {
            slot = CanvasShader.PlainSlot;
            return true;
        }

        while (slot < _textures.Count && _textures[slot] != texture)
            slot++;
        if (slot < _textures.Count)
            return true;
        if (slot == (_customMaterial is null ? CanvasShader.MaxSlots : 1))
            return false;

        _textures.Add(texture);
        _areTexturesStale = true;
        return true;
    }

    public void Submit(DrawList draws, Geometry geometry, Canvas root)
    {
        // A camera that is rendered in the middle of a frame sees the batches of the frame before.
        if (_clip is { transform.IsAlive: false })
            return;

        Rect? box = _clip?.PixelBox(root.WorldToPixels);
        if (box is { width: 0 } or { height: 0 })
            return;

        // A custom material that has been destroyed gives way to the built-in one, as a missing one would.
        bool isCustom = _customMaterial is { IsAlive: true };
        draws.Add(new Draw(geometry, isCustom ? _customMaterial : OwnMaterial())
        {
            FirstIndex = _firstIndex,
            IndexCount = IndexCount,
            ToWorld = root.PixelsToWorld,
            Texture = isCustom ? _textures[0] : null,
            Clip = box,
        });
    }

    private Material OwnMaterial()
    {
        _ownMaterial ??= new Material(CanvasShader.For(_textures.Count));
        if (!_areTexturesStale)
            return _ownMaterial;

        _ownMaterial.shader = CanvasShader.For(_textures.Count);
        for (int slot = 0; slot < CanvasShader.MaxSlots; slot++)
            _ownMaterial.SetTexture(CanvasShader.TextureNames[slot], slot < _textures.Count ? _textures[slot] : null);
        _areTexturesStale = false;
        return _ownMaterial;
    }
}
