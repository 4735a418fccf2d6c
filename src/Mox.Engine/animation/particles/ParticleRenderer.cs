/*
 * Turns the live particles of the emitter on the same object into one quad each, rebuilt on every
 * AddDraws call for the camera given. Both the bounds and the quads take positions and velocities
 * to world space through the emitter's SimulationToWorld. They also share SizeOf and StreakLength,
 * so a change to either formula reaches the box and the drawing together.
 */
namespace Engine;

/// <summary>
/// Draws the particles of the emitter on its object, facing the camera. Without a material they are soft dots.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>Whether a particle is drawn as a streak along its flight.</summary>
    public bool stretched;

    /// <summary>A streak's length as a multiple of its width.</summary>
    public float lengthScale = 2;

    /// <summary>The length that each unit a second of its speed adds to a streak.</summary>
    public float velocityScale;

    private readonly QuadSheet _quads = new();

    public ParticleRenderer() => material = BuiltInMaterials.Particle;

    public override Bounds bounds
    {
        get
        {
            if (GetComponent<ParticleEmitter>() is not { particleCount: > 0 } emitter)
                return base.bounds;

            Matrix4x4 toWorld = emitter.SimulationToWorld;
            Bounds? box = null;
            foreach (ref readonly Particle particle in emitter.Particles)
            {
                float size = SizeOf(particle, emitter);
                if (stretched)
                    size += StreakLength(size, Vector3.TransformNormal(particle.Velocity, toWorld));
                Vector3 center = Vector3.Transform(particle.Position, toWorld);
                var around = Bounds.Around(center, new Vector3(MathF.Abs(size) / 2));
                box = box?.Including(around) ?? around;
            }

            // Never null here: the count was above 0, so the loop has set it at least once.
            return box!.Value;
        }
    }

    protected override void OnDestroy() => _quads.Dispose();

    private protected override void AddDraws(DrawList draws, Camera camera)
    {
        if (GetComponent<ParticleEmitter>() is not { particleCount: > 0 } emitter)
            return;

        Matrix4x4 toWorld = emitter.SimulationToWorld;
        (Vector3 right, Vector3 up) = (camera.transform.right, camera.transform.up);
        _quads.Begin(emitter.particleCount);
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            float size = SizeOf(particle, emitter);
            Vector3 center = Vector3.Transform(particle.Position, toWorld), along = right * size, across = up * size;
            Vector3 velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
            // Without a usable sideways direction, the particle keeps the camera-facing square set
            // above.
            if (stretched && QuadSheet.Across(velocity, center, camera) is var side && side != default)
                (along, across) = (velocity.Normalized() * StreakLength(size, velocity), side * size);

            Color32 color = Color.Lerp(emitter.startColor, emitter.endColor, particle.Progress);
            // The quad runs between two cross-sections, half of its length behind the centre and
            // half ahead.
            _quads.Add(new(center - along / 2, across / 2, color, 0), new(center + along / 2, across / 2, color, 1));
        }

        draws.Add(_quads.ToDraw(material ?? BuiltInMaterials.Particle));
    }

    /// <summary>
    /// With a growth of 3, a particle of size 0.2 halfway through its life measures 0.2 * 2 = 0.4.
    /// </summary>
    private static float SizeOf(in Particle particle, ParticleEmitter emitter) =>
        particle.Size * Maths.Lerp(1, emitter.growth, particle.Progress);

    /// <summary>
    /// For size 0.2, lengthScale 2, speed 5 and velocityScale 0.1 this gives 0.4 + 0.5 = 0.9.
    /// </summary>
    private float StreakLength(float size, Vector3 velocity) => size * lengthScale + velocity.Length() * velocityScale;
}
