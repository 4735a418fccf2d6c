namespace Mox.CPNT;

/// <summary>Gives each glyph or slice of the graphic on its object four colours, from left to right.</summary>
public sealed class UIGradientHC : QuadGradient
{
    public Color32 leftColor { get; set => Change(ref field, value); } = Color.white;

    /// <summary>Where the left half ends.</summary>
    public Color32 center1Color { get; set => Change(ref field, value); } = Color.white;

    /// <summary>Where the right half begins.</summary>
    public Color32 center2Color { get; set => Change(ref field, value); } = Color.white;

    public Color32 rightColor { get; set => Change(ref field, value); } = Color.black;

    private protected override void Split(
        GraphicMesh mesh, GraphicVertex topLeft, GraphicVertex topRight, GraphicVertex lowRight, GraphicVertex lowLeft)
    {
        GraphicVertex top = Between(topLeft, topRight, center1Color);
        GraphicVertex low = Between(lowRight, lowLeft, center1Color);
        Add(mesh, Paint(topLeft, leftColor), top, low, Paint(lowLeft, leftColor));
        top.color = low.color = center2Color;
        Add(mesh, top, Paint(topRight, rightColor), Paint(lowRight, rightColor), low);
    }
}
