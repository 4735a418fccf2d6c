namespace Engine;

/// <summary>An effect on the finished image of the camera on its object. Several run in the order of adding.</summary>
public abstract class ImageStep : CameraStep
{
    /// <summary>Fills the destination, which has the size of the source. The source may be overwritten.</summary>
    internal abstract void OnImage(RenderImage source, RenderImage destination);
}
