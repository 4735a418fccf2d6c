namespace Mox.CPNT;

/// <summary>Shows the cells of a sprite sheet in turn on its renderer: left to right, the top row first.</summary>
internal sealed class MRFramePlayer : Component
{
    private const int MaxCells = 99;

    public int column = 1;
    public int row = 1;

    /// <summary>Without it, the renderer is disabled after the last cell until this is enabled again.</summary>
    public bool loop;

    /// <summary>Cells a second.</summary>
    public int frame = 30;

    public Renderer? m_Renderer;

    private float _startTime;
    private int _curIndex = -1;

    private Material? Sheet => m_Renderer is { IsAlive: true } ? m_Renderer.GetOwnMaterial() : null;

    public void Init()
    {
        _startTime = Time.time;
        _curIndex = -1;
        if (m_Renderer is { IsAlive: true })
            m_Renderer.enabled = true;
        else
            m_Renderer = GetComponent<Renderer>();
    }

    public void SetFrame(int index)
    {
        if (index == _curIndex)
            return;
        _curIndex = index;
        Sheet?.mainTextureOffset = CornerOf(index);
    }

    protected override void OnEnable() => Init();

    protected override void OnStart()
    {
        Init();
        column = Math.Clamp(column, 1, MaxCells);
        row = Math.Clamp(row, 1, MaxCells);
        Sheet?.mainTextureScale = new Vector2(1f / column, 1f / row);
    }

    protected override void OnFrame()
    {
        if (m_Renderer is not { IsAlive: true })
            return;

        int index = (int)((Time.time - _startTime) * frame);
        if (loop || index < column * row)
            SetFrame(index);
        else
            m_Renderer.enabled = false;
    }

    /// <summary>The texture coordinates of a cell's bottom left.</summary>
    private Vector2 CornerOf(int index)
    {
        (int down, int across) = Math.DivRem(index, column);
        return new Vector2((float)across / column, 1 - (down % row + 1f) / row);
    }
}
