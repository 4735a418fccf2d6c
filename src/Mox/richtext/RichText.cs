using System.Collections;
using System.Runtime.InteropServices;
using Mox.Base;
using Mox.Pool;
using Mox.Util;

namespace Mox.RT;

/// <summary>
/// Shows a text with the tags color (fc), size (fs), fb, fi, ul, dl, click, link, img_res and img_cp. Any closing tag
/// ends the innermost open one. The objects below it are its inline pictures, of which it shows at most 1024: it
/// destroys any others, and makes its pictures anew whenever it draws again.
/// </summary>
public sealed partial class RichText : Graphic
{
    /// <summary>Raised with the arguments of the click or link tag whose text or picture was clicked.</summary>
    public RichTextEvent? onClick = new();

    private readonly Func<Image> nextPicture;

    private RTGenerator? m_TextCache;
    private bool isUpdateRT;

    // While it collects quads, the generator copes with a rebuilt font texture by itself.
    private bool m_DisableFontTextureRebuiltCallback;

    /// <summary>How many screen pixels its canvas gives to a unit.</summary>
    public float pixelsPerUnit => canvas?.scaleFactor ?? 1;

    public override Texture? mainTexture => HasFont ? font!.texture : material?.mainTexture;

    /// <summary>What keeps its layout from one frame to the next.</summary>
    public RTGenerator cachedTextGenerator => m_TextCache ??= new RTGenerator(this);

    /// <summary>The same as <see cref="cachedTextGenerator"/>.</summary>
    public RTGenerator cachedTextGeneratorForLayout => cachedTextGenerator;

    public float minWidth => 0;

    /// <summary>The width of its longest line when nothing is wrapped.</summary>
    public float preferredWidth =>
        HasFont ? cachedTextGeneratorForLayout.GetPreferredWidth(text, GetGenerationSettings(Vector2.Zero)) : 0;

    public float flexibleWidth => -1;
    public float minHeight => 0;

    /// <summary>The height of all its lines at its present width.</summary>
    public float preferredHeight => HasFont
        ? cachedTextGeneratorForLayout.GetPreferredHeight(text, GetGenerationSettings(SnappedRect.size with { Y = 0 }))
        : 0;

    public float flexibleHeight => -1;
    public int layoutPriority => 0;

    internal override bool StartsOnPixel => true;

    // Every refill makes its pictures anew, as a script may have changed anything about the old ones.
    public RichText() => nextPicture = () => TextUtil.CreateImg("Image", transform);

    private bool HasFont => font is { IsAlive: true };

    // Reading a preferred size leaves the generator with a page for another box.
    private RTPage PlacedPage => cachedTextGenerator.PlacePage(text, GetGenerationSettings(rect.rect.size));

    /// <summary>Its present settings, for a box of this size.</summary>
    public RTGenerationSettings GetGenerationSettings(Vector2 extents) => new()
    {
        textAnchor = alignment,
        textPivot = RTUtil.GetTextAnchorPivot(alignment),
        scaleFactor = pixelsPerUnit,
        color = color,
        font = font,
        fontSize = HasFont ? fontSize : 0,
        fontStyle = fontStyle,
        transformPivot = rect.pivot,
        horizontalOverflow = horizontalOverflow,
        verticalOverflow = verticalOverflow,
        extents = extents,
        lineSpacing = lineSpacing,
        charSpacing = charSpacing,
    };

    /// <summary>Has it laid out and drawn anew. This happens by itself when its font's texture is rebuilt.</summary>
    public void FontTextureChanged()
    {
        if (!IsAlive || m_DisableFontTextureRebuiltCallback)
            return;
        cachedTextGenerator.Invalidate();
        MarkMeshDirty();
    }

    /// <summary>Does nothing: its widths are worked out when they are read.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Does nothing: its heights are worked out when they are read.</summary>
    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Raises <see cref="onClick"/> for each clickable character and picture under a pointer.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!HasFont)
            return;

        // A listener may change the text, and the page with it.
        List<string> clicked = [];
        PlacedPage.CheckClick(rect.ScreenToLocal(pointer.position, pointer.camera), clicked.Add);
        foreach (string data in clicked)
            onClick?.Invoke(data);
    }

    internal override LayoutHint Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutHint(minWidth, preferredWidth, flexibleWidth, layoutPriority)
        : new LayoutHint(minHeight, preferredHeight, flexibleHeight, layoutPriority);

    protected override void OnEnable()
    {
        base.OnEnable();
        cachedTextGenerator.Invalidate();
        RTFontUpdateTracker.TrackText(this);
    }

    protected override void OnDisable()
    {
        RTFontUpdateTracker.UntrackText(this);
        base.OnDisable();
    }

    protected override void OnDestroy() => cachedTextGenerator.Invalidate();

    protected override void OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    protected override void FillMesh(GraphicMesh mesh)
    {
        if (!HasFont)
            return;

        List<GraphicVertex> verts = ListPool<GraphicVertex>.Get();
        m_DisableFontTextureRebuiltCallback = true;
        try
        {
            cachedTextGenerator.Populate(text, GetGenerationSettings(rect.rect.size), verts);
        }
        finally
        {
            m_DisableFontTextureRebuiltCallback = false;
        }

        mesh.AddQuads(CollectionsMarshal.AsSpan(verts));
        ListPool<GraphicVertex>.Release(verts);
        AlignToPixels(mesh.Vertices);

        if (!isUpdateRT)
        {
            isUpdateRT = true;
            StartRoutine(ReplaceImages());
        }
    }

    private protected override void DropListeners()
    {
        base.DropListeners();
        onClick = null;
    }

    private void AlignToPixels(Span<GraphicVertex> verts)
    {
        if (verts.IsEmpty)
            return;

        Vector2 first = verts[0].position.XY() / pixelsPerUnit;
        Vector2 offset = SnapPoint(first) - first;
        if (offset.IsNear(Vector2.Zero))
            return;

        Log.Info($"roundingOffset:{offset}");
        foreach (ref GraphicVertex vertex in verts)
            vertex.position += new Vector3(offset, 0);
    }

    // A routine and not a frame hook, so that a text that does not change costs a frame nothing.
    private IEnumerator ReplaceImages()
    {
        yield return null;
        isUpdateRT = false;
        if (!IsRunning || !HasFont)
            yield break;

        EngineHelper.DestroyChildren(transform);
        PlacedPage.AddToUITF(nextPicture);
    }

    /// <summary>An event that hands its listeners the data of a click.</summary>
    public sealed class RichTextEvent : ScriptEvent<string>;
}
