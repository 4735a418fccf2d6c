/*
 * Moves the texture offset of the renderer's own material by speed times frame time. OnStart finds
 * the renderer, sets the tiling and works out the two values that a single run needs, or disables
 * the component when there is no live main texture. OnFrame then refits the tiling if asked,
 * advances each axis through Scroll and writes the offset.
 */
namespace Mox.CPNT;

/// <summary>Scrolls the main texture of its renderer: running water, a conveyor, a beam.</summary>
internal sealed class MRUVAnimation : Component
{
    /// <summary>Whether the tiling follows the object's scale, so that a tile keeps its size in the world.</summary>
    public bool m_bFixedTileSize;

    /// <summary>Without it, the texture scrolls through once and this component then disables itself.</summary>
    public bool m_bRepeat = true;

    public float m_fOffsetX;
    public float m_fOffsetY;
    public float m_fScrollSpeedX = 1;
    public float m_fScrollSpeedY;
    public float m_fTilingX = 1;
    public float m_fTilingY = 1;

    /// <summary>The scale at which the tiling is <see cref="m_OriginalTiling"/>.</summary>
    public Vector3 m_OriginalScale;

    public Vector2 m_OriginalTiling;

    private Renderer? m_Renderer;
    private Vector2 m_RepeatOffset;
    private Vector2 m_EndOffset;

    private Material? Scrolled =>
        m_Renderer is { IsAlive: true, material: { IsAlive: true, mainTexture.IsAlive: true } }
            ? m_Renderer.GetOwnMaterial()
            : null;

    protected override void OnStart()
    {
        m_Renderer = GetComponent<Renderer>();
        if (m_Renderer?.material?.HasProperty(Material.MainTexture) != true || Scrolled is not { } material)
        {
            enabled = false;
            return;
        }

        material.mainTextureScale = new Vector2(m_fTilingX, m_fTilingY);
        // Starts at the far edge of the visible part, so that a single run ends when this leaves 0
        // to 1. With offset 0 and tiling 0.25 it starts at 0.25, and the offset comes to rest at
        // 0.75.
        m_RepeatOffset = new(Maths.Repeat(m_fOffsetX + m_fTilingX, 1), Maths.Repeat(m_fOffsetY + m_fTilingY, 1));
        m_EndOffset = new(1 - Maths.Repeat(m_fTilingX, 1), 1 - Maths.Repeat(m_fTilingY, 1));
    }

    protected override void OnFrame()
    {
        if (Scrolled is not { } material)
            return;

        if (m_bFixedTileSize)
            FollowScale(material);
        Scroll(ref m_fOffsetX, ref m_RepeatOffset.X, m_fScrollSpeedX, m_EndOffset.X);
        Scroll(ref m_fOffsetY, ref m_RepeatOffset.Y, m_fScrollSpeedY, m_EndOffset.Y);
        material.mainTextureOffset = new Vector2(m_fOffsetX % 1, m_fOffsetY % 1);
    }

    private void FollowScale(Material material)
    {
        Vector3 scale = transform.worldScale;
        // An axis that does not scroll keeps its tiling, and an original scale of 0 cannot be
        // divided by. Tiling 2 at scale 1 becomes 6 at scale 3.
        if (m_fScrollSpeedX != 0 && m_OriginalScale.X != 0)
            m_fTilingX = m_OriginalTiling.X * scale.X / m_OriginalScale.X;
        if (m_fScrollSpeedY != 0 && m_OriginalScale.Y != 0)
            m_fTilingY = m_OriginalTiling.Y * scale.Y / m_OriginalScale.Y;
        material.mainTextureScale = new Vector2(m_fTilingX, m_fTilingY);
    }

    private void Scroll(ref float offset, ref float travelled, float speed, float end)
    {
        offset += Time.deltaTime * speed;
        if (m_bRepeat)
            return;

        travelled += Time.deltaTime * speed;
        // Either axis ends the run for both. OnFrame still writes this last offset, since
        // disabling does not cut the current call short.
        if (travelled is < 0 or > 1)
        {
            offset = end;
            enabled = false;
        }
    }
}
