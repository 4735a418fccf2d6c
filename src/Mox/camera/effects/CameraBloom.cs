namespace Mox.Cam;

/// <summary>Makes the bright parts of its camera's picture glow, once its intensity is above 0.</summary>
public sealed class CameraBloom() : Bloom(SHADER)
{
    /// <summary>The name of its shader.</summary>
    public const string SHADER = "Mox_Mobile/CABloom";
}
