using Mox.Cam;

/// <summary>The bloom that scenes place on their cameras. Unlike <see cref="CameraBloom"/> it glows at once.</summary>
internal sealed class Zov_Bloom : Bloom
{
    public Zov_Bloom() : base("ZovShader/Screen/Bloom") => intensity = 0.75f;
}
