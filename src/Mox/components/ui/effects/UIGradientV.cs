namespace Mox.CPNT;

/// <summary>Colours the graphic on its object with one blend from top to bottom, in place of its own colour.</summary>
public sealed class UIGradientV : WholeGradient
{
    public Color32 topColor { get; set => Change(ref field, value); } = Color.white;

    public Color32 bottomColor { get; set => Change(ref field, value); } = Color.black;

    private protected override void Apply(GraphicMesh mesh) => Blend(mesh, Axis.Vertical, bottomColor, topColor);
}
