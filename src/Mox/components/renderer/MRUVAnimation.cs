namespace Mox.CPNT;

/// <summary>Scrolls the main texture of its renderer: running water, a conveyor, a beam.</summary>
internal sealed class MRUVAnimation : Component
{
    /// <summary>Whether the tiling follows the object's scale, so that a tile keeps its size in the world.</summary>
    public bool m_bFixedTileSize;

    /// <summary>Without it, the texture scrolls through once and this component then disables itself.</summary>
    public bool m_bRepeat = true;

    public float m_fOffsetX, m_fOffsetY;
    public float m_fScrollSpeedX = 1, m_fScrollSpeedY;
    public float m_fTilingX = 1, m_fTilingY = 1;

    /// <summary>The scale at which the tiling is <see cref="m_OriginalTiling"/>.</summary>
    public Vector3 m_OriginalScale;

    public Vector2 m_OriginalTiling;

    private Renderer? _renderer;
    private Vector2 _repeatOffset;
    private Vector2 _endOffset;

    private Material? Scrolled => _renderer is { IsAlive: true, material: { IsAlive: true, mainTexture.IsAlive: true } }
        ? _renderer.GetOwnMaterial()
        : null;

    protected override void OnStart()
    {
        _renderer = GetComponent<Renderer>();
        if (_renderer?.material?.HasProperty(Material.MainTexture) != true || Scrolled is not { } material)
        {
            enabled = false;
            return;
        }

        material.mainTextureScale = new Vector2(m_fTilingX, m_fTilingY);
        _repeatOffset = new Vector2(Maths.Repeat(m_fOffsetX + m_fTilingX, 1), Maths.Repeat(m_fOffsetY + m_fTilingY, 1));
        _endOffset = new Vector2(1 - Maths.Repeat(m_fTilingX, 1), 1 - Maths.Repeat(m_fTilingY, 1));
    }

    protected override void OnFrame()
    {
        if (Scrolled is not { } material)
            return;

        if (m_bFixedTileSize)
            FollowScale(material);
        Scroll(ref m_fOffsetX, ref _repeatOffset.X, m_fScrollSpeedX, _endOffset.X);
        Scroll(ref m_fOffsetY, ref _repeatOffset.Y, m_fScrollSpeedY, _endOffset.Y);
        material.mainTextureOffset = new Vector2(m_fOffsetX % 1, m_fOffsetY % 1);
    }

    private void FollowScale(Material material)
    {
        Vector3 scale = transform.worldScale;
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
        if (travelled is < 0 or > 1)
        {
            offset = end;
            enabled = false;
        }
    }
}
