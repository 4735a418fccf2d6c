namespace Mox.CPNT;

/// <summary>Colours the graphic on its object with one blend from left to right, in place of its own colour.</summary>
public sealed class UIGradientH : WholeGradient
{
    public Color32 leftColor { get; set => Change(ref field, value); } = Color.white;

    public Color32 rightColor { get; set => Change(ref field, value); } = Color.black;

    private protected override void Apply(GraphicMesh mesh) => Blend(mesh, Axis.Horizontal, leftColor, rightColor);
}
