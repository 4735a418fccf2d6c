namespace Mox.CPNT;

/// <summary>The characters of a text that make up one link. It starts out with none.</summary>
internal abstract class TextLink
{
    public int start;

    /// <summary>Its last character.</summary>
    public int end = -1;

    /// <summary>Where its glyphs were in the last mesh, in the text's own space.</summary>
    public List<Rect> boxes { get; } = [];

    public abstract Color Color { get; }
    public virtual bool IsUnderlined => true;
    public virtual bool IsClickable => true;
    public bool IsEmpty => end < start;

    public void Cover(Range characters) => (start, end) = (characters.Start.Value, characters.End.Value - 1);

    public void AddBox(Vector3 position, Vector2 size) => boxes.Add(new Rect(position.XY(), size));

    public void ClearBoxes() => boxes.Clear();
}
