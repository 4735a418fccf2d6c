using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Shows a plain text in a UI rectangle.</summary>
public class Text : Graphic
{
    private static readonly List<GraphicVertex> Scratch = [];

    private readonly FontWatch _fontWatch;

    public Text() => _fontWatch = new FontWatch(MarkMeshDirty);

    public string text { get; set => ChangeMeshAndLayout(ref field, value ?? ""); } = "";

    /// <summary>Its font. Until another is set, and after that one is unloaded, it is the built-in font.</summary>
    public Font font
    {
        get => field is { IsAlive: true } ? field : Font.builtIn;
        set => ChangeMeshAndLayout(ref field, value);
    }

    /// <summary>The size of the font in canvas units, up to 1000.</summary>
    public int fontSize { get; set => ChangeMeshAndLayout(ref field, value); } = 14;

    public FontStyle fontStyle { get; set => ChangeMeshAndLayout(ref field, value); }

    public Alignment alignment { get; set => ChangeMesh(ref field, value); }

    public HorizontalOverflow horizontalOverflow { get; set => ChangeMeshAndLayout(ref field, value); }

    public VerticalOverflow verticalOverflow { get; set => ChangeMesh(ref field, value); }

    /// <summary>The distance from one line to the next, in line heights.</summary>
    public float lineSpacing { get; set => ChangeMeshAndLayout(ref field, value); } = 1;

    /// <summary>The width of its longest line when nothing is wrapped.</summary>
    public float preferredWidth => Measurer.Measure(text, Settings with { Wraps = false }).X;

    /// <summary>The height of all its lines at its present width.</summary>
    public float preferredHeight => Measurer.Measure(text, Settings).Y;

    /// <summary>How many screen pixels its canvas gives to a unit.</summary>
    public float pixelsPerUnit => canvas?.scaleFactor ?? 1;

    public override Texture? mainTexture => font.texture;

    /// <summary>Holds the lines of the last <see cref="Generate"/>.</summary>
    internal Typesetter Typesetter => field ??= new();

    /// <summary>Set by the input field that shows its line here.</summary>
    internal EditView? EditView { get; set; }

    internal override bool StartsOnPixel => true;

    private Typesetter Measurer => field ??= new();

    private TextSettings Settings => new(font, fontSize, fontStyle, lineSpacing)
    {
        Box = rect.rect,
        Alignment = alignment,
        Wraps = horizontalOverflow == HorizontalOverflow.Wrap && EditView is null,
        Truncates = verticalOverflow == VerticalOverflow.Truncate && EditView is null,
    };

    internal override LayoutHint Measure(Axis axis) =>
        new(Min: 0, Preferred: axis == Axis.Horizontal ? preferredWidth : preferredHeight);

    /// <summary>
    /// Sets the text in its rectangle and gives its vertices, in its own space: four for each character that is shown
    /// and four more. All texts share the list, so it holds only until the next one is generated.
    /// </summary>
    internal List<GraphicVertex> Generate()
    {
        TextSettings settings = Settings;
        _fontWatch.Follow(IsRunning ? settings.Font : null);
        Typesetter.Set(text, settings);
        Typesetter.GetVertices(Scratch, color, pixelsPerUnit);
        return Scratch;
    }

    protected override void FillMesh(GraphicMesh mesh)
    {
        if (text.Length == 0 && EditView is null)
            return;

        Span<GraphicVertex> glyphs = CollectionsMarshal.AsSpan(Generate())[..^4];
        if (EditView is null)
            mesh.AddQuads(glyphs);
        else
            EditView.Draw(this, glyphs, mesh);
    }

    protected override void OnDisable()
    {
        _fontWatch.Follow(null);
        base.OnDisable();
    }
}
