namespace Mox.RT;

public sealed partial class RichText
{
    internal RTFontData m_FontData = RTFontData.defaultFontData;
    internal string? m_Text = "";

    // The built-in font belongs to a world, which a template is read without: it is taken when the component starts.
    [SceneData]
    private bool _awaitsDefaultFont = true;

    /// <summary>The text with its tags.</summary>
    public string text
    {
        get => m_Text ?? "";
        set => ChangeMeshAndLayout(ref m_Text, value ?? "");
    }

    /// <summary>Its font, at first the built-in one. Set to nil, it shows nothing.</summary>
    public Font? font
    {
        get => m_FontData.font;
        set
        {
            _awaitsDefaultFont = false;
            if (IsRunning)
                RTFontUpdateTracker.UntrackText(this);
            ChangeMeshAndLayout(ref m_FontData.m_Font, value);
            if (IsRunning)
                RTFontUpdateTracker.TrackText(this);
        }
    }

    public Alignment alignment
    {
        get => m_FontData.alignment;
        set => ChangeMeshAndLayout(ref m_FontData.m_Alignment, value);
    }

    /// <summary>The size of the font outside any size tag, in canvas units.</summary>
    public int fontSize
    {
        get => m_FontData.fontSize;
        set => ChangeMeshAndLayout(ref m_FontData.m_FontSize, value);
    }

    public HorizontalOverflow horizontalOverflow
    {
        get => m_FontData.horizontalOverflow;
        set => ChangeMeshAndLayout(ref m_FontData.m_HorizontalOverflow, value);
    }

    public VerticalOverflow verticalOverflow
    {
        get => m_FontData.verticalOverflow;
        set => ChangeMeshAndLayout(ref m_FontData.m_VerticalOverflow, value);
    }

    /// <summary>The room that is added after every line, in canvas units.</summary>
    public float lineSpacing
    {
        get => m_FontData.lineSpacing;
        set => ChangeMeshAndLayout(ref m_FontData.m_LineSpacing, value);
    }

    public FontStyle fontStyle
    {
        get => m_FontData.fontStyle;
        set => ChangeMeshAndLayout(ref m_FontData.m_FontStyle, value);
    }

    /// <summary>The room that is added after every character and picture. Only scene data sets it.</summary>
    internal float charSpacing
    {
        get => m_FontData.charSpacing;
        set => ChangeMeshAndLayout(ref m_FontData.m_CharSpacing, value);
    }

    internal void AssignDefaultFont() => font = Font.builtIn;

    internal override void OnDataRead()
    {
        fontSize = Math.Clamp(fontSize, 0, RTFontData.MaxSceneFontSize);
        _awaitsDefaultFont = font is null;
    }

    protected override void OnCreate()
    {
        if (_awaitsDefaultFont)
            AssignDefaultFont();
    }
}
