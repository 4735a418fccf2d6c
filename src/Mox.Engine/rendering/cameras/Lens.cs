namespace Engine;

/// <summary>
/// What cameras and projectors share: a volume that opens along the object's +z. Scale plays no part.
/// </summary>
public abstract class Lens : Component
{
    /// <summary>Whether its lines of sight are parallel.</summary>
    public bool orthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float orthographicSize = 5;

    /// <summary>The height of a perspective view, in degrees.</summary>
    public float fieldOfView = 60;

    /// <summary>The distance at which the view begins.</summary>
    public float nearClip = 0.3f;

    /// <summary>The distance at which the view ends.</summary>
    public float farClip = 1000;

    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-transform.position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));

    /// <summary>
    /// From the view's space to a cube from -1 to 1. Settings that leave no volume give a very thin one.
    /// </summary>
    private protected Matrix4x4 ProjectionFor(float aspect)
    {
        const float Least = 1e-3f;
        float near = orthographic ? nearClip : MathF.Max(nearClip, Least);
        float range = MathF.Max(farClip - near, Least), far = near + range;
        if (orthographic)
        {
            float scale = 1 / MathF.CopySign(MathF.Max(MathF.Abs(orthographicSize), Least), orthographicSize);
            return new Matrix4x4(
                scale / aspect, 0, 0, 0, 0, scale, 0, 0, 0, 0, 2 / range, 0, 0, 0, -(far + near) / range, 1);
        }

        float focal = 1 / MathF.Tan(Maths.Clamp(fieldOfView, Least, 179) * Maths.DegreesToRadians / 2);
        return new Matrix4x4(
            focal / aspect, 0, 0, 0, 0, focal, 0, 0, 0, 0, (far + near) / range, 1, 0, 0, -2 * far * near / range, 0);
    }
}
