namespace Engine;

/// <summary>One live particle. Its position and velocity are in the space that its emitter simulates in.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>From 0 at its birth to 1 at its end.</summary>
    public readonly float Progress => Age / Lifetime;
}
