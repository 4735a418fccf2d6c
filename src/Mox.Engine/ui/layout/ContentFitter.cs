namespace Engine;

/// <summary>Sizes its object to what the text, image or layout group on it prefers. It grows about its pivot.</summary>
public sealed class ContentFitter : LayoutComponent
{
    /// <summary>Whether it sets the width. At first it sets only the height.</summary>
    public bool fitWidth { get; set => Change(ref field, value); }

    public bool fitHeight { get; set => Change(ref field, value); } = true;

    internal static void Fit(UIRect rect, Axis axis)
    {
        if (rect.GetComponent<ContentFitter>() is { IsRunning: true } fitter
            && (axis == Axis.Horizontal ? fitter.fitWidth : fitter.fitHeight))
        {
            rect.SetSize(axis, LayoutHint.Of(rect, axis).Preferred);
        }
    }
}
