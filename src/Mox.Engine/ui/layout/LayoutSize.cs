namespace Engine;

/// <summary>
/// Tells a layout group or a content fitter what size its object wants. A negative value says nothing.
/// </summary>
public sealed class LayoutSize : LayoutComponent
{
    /// <summary>Makes the layout group above leave the object where it is.</summary>
    public bool ignoreLayout { get; set => Change(ref field, value); }

    public float minWidth { get; set => Change(ref field, value); } = -1;
    public float minHeight { get; set => Change(ref field, value); } = -1;
    public float preferredWidth { get; set => Change(ref field, value); } = -1;
    public float preferredHeight { get; set => Change(ref field, value); } = -1;

    /// <summary>Its share of the width that is left when everything has its preferred one.</summary>
    public float flexibleWidth { get; set => Change(ref field, value); } = -1;

    /// <summary>Its share of the height that is left when everything has its preferred one.</summary>
    public float flexibleHeight { get; set => Change(ref field, value); } = -1;

    internal override LayoutHint Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutHint(minWidth, preferredWidth, flexibleWidth, Priority: 1)
        : new LayoutHint(minHeight, preferredHeight, flexibleHeight, Priority: 1);
}
