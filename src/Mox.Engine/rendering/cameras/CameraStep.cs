namespace Engine;

/// <summary>A component that takes part in the drawing of the camera on its object, while it is enabled.</summary>
public abstract class CameraStep : Component
{
    /// <summary>Just before the camera looks at the scene. Another camera may be rendered from here.</summary>
    internal virtual void OnBeforeRender()
    {
    }
}
