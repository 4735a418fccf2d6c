namespace Mox.CPNT;

/// <summary>
/// Plays the sprite of the image on its object as a sheet of frames: left to right, the top row first, over and over.
/// </summary>
public sealed class UIImageFrame : Component
{
    /// <summary>The number of rows in the sheet.</summary>
    public int row = 3;

    /// <summary>The number of columns in the sheet.</summary>
    public int col = 3;

    /// <summary>Frames a second. At 0 it shows one frame and stands still.</summary>
    public int frameRate = 30;

    /// <summary>The frame that it shows next, from 0.</summary>
    public int index;

    private Material? material;
    private Image? image;

    // The game time at which the next frame is due.
    private float timeout;

    /// <summary>The number of frames in the sheet.</summary>
    public int count => row * col;

    /// <summary>
    /// What the image is drawn with; it gets each frame's place in "_UVRange". It is destroyed with this component.
    /// </summary>
    [Transient]
    public Material? Material
    {
        get => material = material is { IsAlive: true } ? material : new(Shader.Find("Mox_Mobile/UIUVRange")!);
        set => material = value;
    }

    /// <summary>Plays from the first frame. A new component plays without this call.</summary>
    public void Begin() => (timeout, index) = (0, 0);

    /// <summary>Stops on the frame that is showing.</summary>
    public void End() => timeout = float.MaxValue;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnFrame()
    {
        if (image is not { IsAlive: true } || Time.time < timeout)
            return;

        Material shown = Material!;
        if (image.material != shown)
            image.material = shown;

        Rect sheet = image.sprite?.uvRect ?? Rect.Unit;
        shown.SetVector("_SheetRange", CornersOf(sheet));
        shown.SetVector("_UVRange", CornersOf(image.sprite is null ? Rect.Unit : CellOf(sheet)));

        timeout = Time.time + 1f / frameRate;
        if (++index >= count)
            index = 0;
    }

    protected override void OnDestroy()
    {
        material?.DestroyImmediate();
        (image, material) = (null, null);
    }

    private static Vector4 CornersOf(Rect area) => new(area.xMin, area.yMin, area.xMax, area.yMax);

    private Rect CellOf(Rect sheet)
    {
        (int columns, int rows) = (Math.Max(col, 1), Math.Max(row, 1));
        (int indexY, int indexX) = Math.DivRem(index, columns);
        Vector2 size = sheet.size / new Vector2(columns, rows);
        return new Rect(new Vector2(sheet.xMin + indexX * size.X, sheet.yMax - (indexY + 1) * size.Y), size);
    }
}
