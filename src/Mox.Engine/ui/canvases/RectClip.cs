namespace Engine;

/// <summary>Hides whatever of the graphics below its object lies outside its rectangle, from the pointer too.</summary>
[Requires(typeof(UIRect))]
public sealed class RectClip : UIComponent
{
    /// <summary>The next clip above it in the same canvas.</summary>
    [Transient]
    internal RectClip? Outer { get; set; }

    internal bool Admits(Ray ray) => rect.IsHitBy(ray) && Outer?.Admits(ray) != false;

    /// <summary>The upright box around it on the screen, cut by the clips above.</summary>
    internal Rect PixelBox(in Matrix4x4 worldToPixels)
    {
        Matrix4x4 toPixels = transform.LocalToWorld * worldToPixels;
        Vector2 center = Vector2.Transform(rect.rect.center, toPixels);
        Vector2 half = Vector2.Max(rect.rect.size, default) / 2;
        Vector2 reach = Vector2.Abs(toPixels.X.AsVector2()) * half.X + Vector2.Abs(toPixels.Y.AsVector2()) * half.Y;
        (Vector2 min, Vector2 max) = (center - reach, center + reach);
        if (Outer?.PixelBox(worldToPixels) is { } outer)
            (min, max) = (Vector2.Max(min, outer.min), Vector2.Min(max, outer.max));
        return Rect.FromCorners(min, Vector2.Max(min, max));
    }

    protected override void OnEnable() => Canvas.MarkOrderStaleAt(transform);

    protected override void OnDisable() => Canvas.MarkOrderStaleAt(transform);
}
