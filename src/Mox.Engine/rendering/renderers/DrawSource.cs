namespace Engine;

/// <summary>A component that has something to draw while it is enabled: a renderer or a canvas.</summary>
public abstract class DrawSource : Component
{
    /// <summary>Its place among the world's sources.</summary>
    [Transient]
    internal int SourceIndex { get; set; }

    /// <summary>
    /// Adds what this camera sees of it. It is asked for every camera, and leaves the scene as it is.
    /// </summary>
    internal abstract void Submit(DrawList draws, Camera camera);

    /// <summary>
    /// Adds what lies over all cameras, in screen pixels from the bottom left. It is asked once a frame.
    /// </summary>
    internal virtual void SubmitOverScreen(DrawList draws)
    {
    }

    /// <summary>An override calls this too.</summary>
    protected override void OnEnable() => World.Current.Rendering.Add(this);

    /// <summary>An override calls this too.</summary>
    protected override void OnDisable() => World.Current.Rendering.Remove(this);
}
