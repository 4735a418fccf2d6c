using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Throws out particles around its own +y: sparks, smoke, rain. A <see cref="ParticleRenderer"/> draws them.
/// </summary>
[Requires(typeof(ParticleRenderer))]
public sealed class ParticleEmitter : Component
{
    /// <summary>Whether it plays whenever it becomes active, as an effect from a pool should.</summary>
    public bool autoPlay = true;

    /// <summary>The seconds of one cycle of emitting.</summary>
    public float duration = 1;

    /// <summary>Whether one cycle follows another.</summary>
    public bool loop = true;

    /// <summary>Particles a second.</summary>
    public float rate = 10;

    /// <summary>While so many are alive, it emits no more.</summary>
    public int maxParticles = 1000;

    /// <summary>The seconds that a particle lives.</summary>
    public float lifetime = 1;

    /// <summary>In units a second.</summary>
    public float startSpeed = 1;

    /// <summary>A new particle's width in world units, whatever the object's scale.</summary>
    public float startSize = 0.2f;

    /// <summary>What a particle's size is multiplied by at the end of its life.</summary>
    public float growth = 1;

    public Color startColor = Color.white;

    /// <summary>The colour at the end of a particle's life.</summary>
    public Color endColor = Color.white with { a = 0 };

    /// <summary>By what share a particle's lifetime, speed and size may fall short of the settings, 0 to 1.</summary>
    public float variation;

    /// <summary>How far from +y a particle may fly, in degrees; 180 is every way.</summary>
    public float spread = 25;

    /// <summary>How far from the object a particle may be born.</summary>
    public float radius;

    /// <summary>The downward acceleration, in units a second squared.</summary>
    public float gravity;

    /// <summary>Whether live particles stay behind when the object moves.</summary>
    public bool worldSpace;

    internal ParticleBurst[] bursts = [];

    private readonly List<Particle> _particles = [];
    private bool _isEmitting;
    private bool _isPaused;
    private float _cycleTime;
    private float _owed;

    /// <summary>Whether it is emitting or has live particles, and is not paused.</summary>
    public bool isPlaying => !_isPaused && (_isEmitting || _particles.Count > 0);

    public int particleCount => _particles.Count;

    internal Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    internal Matrix4x4 SimulationToWorld => worldSpace ? Matrix4x4.Identity : transform.LocalToWorld;

    /// <summary>Goes on after a pause, or starts emitting if it has stopped.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static emitter =>
    {
        if (!emitter._isEmitting && !emitter._isPaused)
            (emitter._isEmitting, emitter._cycleTime, emitter._owed) = (true, 0, 0);
        emitter._isPaused = false;
    });

    /// <summary>Freezes the emitting and the live particles.</summary>
    public void Pause(bool withChildren = true) =>
        ForEach(withChildren, static emitter => emitter._isPaused |= emitter.isPlaying);

    /// <summary>Stops emitting. The live particles finish their lives.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, static emitter => emitter._isEmitting = emitter._isPaused = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static emitter => emitter._particles.Clear());

    protected override void OnEnable()
    {
        if (autoPlay)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        Stop(withChildren: false);
        Clear(withChildren: false);
    }

    private protected override void OnAnimate()
    {
        float seconds = Time.deltaTime;
        if (!isPlaying || seconds == 0)
            return;

        Move(seconds);
        if (_isEmitting)
            Emit(seconds);
    }

    private static Vector3 RandomDirection(float maxDegrees)
    {
        float height = Maths.Lerp(1, MathF.Cos(maxDegrees * Maths.DegreesToRadians), Random.Shared.NextSingle());
        float ring = MathF.Sqrt(Math.Max(1 - height * height, 0));
        (float sin, float cos) = MathF.SinCos(Random.Shared.NextSingle() * MathF.Tau);
        return new Vector3(ring * cos, height, ring * sin);
    }

    private void ForEach(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (!withChildren)
            return;

        foreach (Transform node in transform.Subtree())
        {
            if (node != transform && node.GetComponent<ParticleEmitter>() is { } below)
                action(below);
        }
    }

    private void Move(float seconds)
    {
        var pull = new Vector3(0, -gravity * seconds, 0);
        if (!worldSpace)
            pull = Quaternion.Conjugate(transform.rotation).Rotate(pull);

        int kept = 0;
        Span<Particle> particles = Particles;
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            particle.Position += (particle.Velocity + pull / 2) * seconds;
            particle.Velocity += pull;
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    private void Emit(float seconds)
    {
        float cycle = Math.Max(duration, 1e-3f);
        float from = _cycleTime, to = loop ? from + seconds : Math.Min(from + seconds, cycle);
        _owed += Math.Max(rate, 0) * (to - from);
        foreach (ParticleBurst burst in bursts)
        {
            float times = MathF.Ceiling((to - burst.time) / cycle) - MathF.Ceiling((from - burst.time) / cycle);
            _owed += burst.count * times;
        }

        float due = MathF.Floor(_owed + 1e-4f);
        _owed -= due;
        for (int i = 0; i < due && _particles.Count < maxParticles && lifetime > 0; i++)
            _particles.Add(Spawn());

        _cycleTime = to % cycle;
        _isEmitting = loop || to < cycle;
    }

    private Particle Spawn()
    {
        Vector3 position = RandomDirection(180) * radius * MathF.Cbrt(Random.Shared.NextSingle());
        Vector3 velocity = RandomDirection(spread) * Vary(startSpeed);
        return new Particle
        {
            Position = worldSpace ? transform.TransformPoint(position) : position,
            Velocity = worldSpace ? Vector3.TransformNormal(velocity, transform.LocalToWorld) : velocity,
            Size = Vary(startSize),
            Lifetime = Vary(lifetime),
        };
    }

    private float Vary(float value) => value * (1 - Maths.Clamp01(variation) * Random.Shared.NextSingle());
}
