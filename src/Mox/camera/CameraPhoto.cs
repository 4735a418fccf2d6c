namespace Mox.Cam;

/// <summary>Marks a camera that takes portraits: it raises the quality to the level with smooth edges.</summary>
internal sealed class CameraPhoto : Component
{
    protected override void OnCreate() => Quality.level = 2;
}
