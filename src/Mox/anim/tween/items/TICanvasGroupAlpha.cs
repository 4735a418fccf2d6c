namespace Mox.Tween;

/// <summary>Fades a canvas group. A target that has none is given one.</summary>
public sealed class TICanvasGroupAlpha : ComponentItem<CanvasGroup>
{
    public static TICanvasGroupAlpha Create(CanvasGroup group, float from, float to) =>
        new() { target2 = group, fromFloat = from, toFloat = to };

    /// <summary>Sets the group's alpha at once.</summary>
    public void SetAlpha(float alpha)
    {
        if (CanWrite(target2))
            target2.alpha = alpha;
    }

    private protected override CanvasGroup Find(SceneObject owner) => owner.GetOrAdd<CanvasGroup>();

    private protected override void Write(CanvasGroup group, float factor) =>
        group.alpha = clip.GetValue(group.alpha, factor);
}
