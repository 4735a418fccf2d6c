namespace Mox.CPNT;

/// <summary>Gives each glyph or slice of the graphic on its object four colours, from top to bottom.</summary>
public sealed class UIGradientVM : QuadGradient
{
    public Color32 topColor { get; set => Change(ref field, value); } = Color.white;

    /// <summary>Where the upper half ends.</summary>
    public Color32 middle1Color { get; set => Change(ref field, value); } = Color.white;

    /// <summary>Where the lower half begins.</summary>
    public Color32 middle2Color { get; set => Change(ref field, value); } = Color.white;

    public Color32 bottomColor { get; set => Change(ref field, value); } = Color.black;

    private protected override void Split(
        GraphicMesh mesh, GraphicVertex topLeft, GraphicVertex topRight, GraphicVertex lowRight, GraphicVertex lowLeft)
    {
        GraphicVertex left = Between(topLeft, lowLeft, middle1Color);
        GraphicVertex right = Between(topRight, lowRight, middle1Color);
        Add(mesh, Paint(topLeft, topColor), Paint(topRight, topColor), right, left);
        left.color = right.color = middle2Color;
        Add(mesh, left, right, Paint(lowRight, bottomColor), Paint(lowLeft, bottomColor));
    }
}
