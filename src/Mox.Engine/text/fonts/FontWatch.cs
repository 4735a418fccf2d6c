namespace Engine;

/// <summary>Tells a text when the texture coordinates that it took from its font have gone stale.</summary>
/// <param name="onRebuilt">It is called in the middle of another text's work, so it only marks work for later.</param>
internal sealed class FontWatch(Action onRebuilt)
{
    private Font? _font;

    /// <summary>Watches this font from now on; null for none.</summary>
    public void Follow(Font? font)
    {
        if (_font == font)
            return;
        _font?.Watches.Remove(this);
        _font = font;
        _font?.Watches.Add(this);
    }

    public void Notify() => onRebuilt();
}
