namespace Engine;

/// <summary>Stretches, slants and shifts the picture of the camera on its object, while it is enabled.</summary>
[Requires(typeof(Camera))]
public sealed class ProjectionShaper : CameraStep
{
    /// <summary>Stretches the picture about its middle: with (0.5, 1), twice as much fits in sideways.</summary>
    public Vector2 aspectScale = Vector2.One;

    /// <summary>Slants the picture: how far x moves for each unit of y, and y for each unit of x.</summary>
    public Vector2 skew;

    /// <summary>Moves the view, in widths and heights of the picture, without turning the camera.</summary>
    public Vector2 lensShift;

    private Camera? Eye => GetComponent<Camera>();

    /// <summary>Hands the settings to the camera now. That also happens whenever the camera is about to draw.</summary>
    public void Apply()
    {
        var shape = new Matrix3x2(
            aspectScale.X, skew.Y * aspectScale.X,
            skew.X * aspectScale.Y, aspectScale.Y,
            -2 * lensShift.X, -2 * lensShift.Y);
        if (Eye is { } camera)
            camera.CustomProjection = enabled ? camera.StandardProjection * new Matrix4x4(shape) : null;
    }

    /// <summary>The camera's line of sight through a viewport point, under the present settings.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        Apply();
        return (Eye ?? throw new InvalidOperationException($"\"{name}\" has no camera.")).ViewportPointToRay(point);
    }

    internal override void OnBeforeRender() => Apply();

    protected override void OnDisable() => Eye?.CustomProjection = null;
}
