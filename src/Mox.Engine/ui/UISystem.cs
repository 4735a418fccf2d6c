namespace Engine;

/// <summary>
/// A world's UI: its canvases, the player's input to them, and the layouts and meshes that are out of date.
/// </summary>
internal sealed class UISystem
{
    // Filling one mesh can spoil others, as when a glyph atlas is rebuilt. What never settles waits for the next frame.
    private const int MaxRounds = 8;

    private readonly GraphicMesh _scratch = new();
    private List<IMeshOwner> _staleMeshes = [];
    private List<IMeshOwner> _filling = [];

    public UISystem() => Events = new EventRouter(this);

    /// <summary>The running canvases.</summary>
    public List<Canvas> Canvases { get; } = [];

    public LayoutQueue Layouts { get; } = new();
    public EventRouter Events { get; }
    public bool IsRebuilding { get; private set; }

    /// <summary>How many meshes have been filled since start-up.</summary>
    public int MeshesFilled { get; private set; }

    public void QueueMesh(IMeshOwner owner) => _staleMeshes.Add(owner);

    /// <summary>Gives the root canvases the size and place of their screens.</summary>
    public void FitCanvases()
    {
        foreach (Canvas canvas in Canvases)
        {
            try
            {
                canvas.FitScreen();
            }
            catch (NotFiniteNumberException error)
            {
                // The settings of one canvas or of its camera must not stop the frame.
                Log.Exception(error);
            }
        }
    }

    /// <summary>Brings layouts, meshes and batches up to date, in that order.</summary>
    public void Rebuild()
    {
        if (IsRebuilding)
            return;

        IsRebuilding = true;
        try
        {
            FitCanvases();
            bool hasWork = true;
            for (int round = 0; round < MaxRounds && hasWork; round++)
                hasWork = RebuildOnce();
            foreach (Canvas canvas in Canvases)
                canvas.Geometry.Update();
        }
        finally
        {
            IsRebuilding = false;
        }
    }

    /// <summary>The topmost graphic that takes the pointer at a point of the screen.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        Rebuild();
        (Graphic Graphic, Canvas Canvas)? top = null;
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvas canvas = Canvases[i];
            if ((top is null || canvas.IsDrawnAfter(top.Value.Canvas))
                && canvas.TakesPointer
                && PointerRaycaster.Cast(canvas, screenPoint) is { } graphic)
            {
                top = (graphic, canvas);
            }
        }

        return top?.Graphic;
    }

    /// <summary>False when there was no mesh left to fill.</summary>
    private bool RebuildOnce()
    {
        foreach (Canvas canvas in Canvases)
            canvas.Geometry.Collect();
        Layouts.Flush();

        (_filling, _staleMeshes) = (_staleMeshes, _filling);
        foreach (IMeshOwner owner in _filling)
        {
            if (owner.RebuildMesh(_scratch))
                MeshesFilled++;
        }

        bool hadWork = _filling.Count > 0;
        _filling.Clear();
        return hadWork;
    }
}
