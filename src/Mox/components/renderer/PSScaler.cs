/*
 * Records the particle sizes at creation and multiplies them by the object's scale when that
 * changes. OnCreate, OnFrame and outside callers all go through the scale setter, which hands the
 * factor to each Sizes.
 */
namespace Mox.CPNT;

/// <summary>Makes the particles on and below its object grow and shrink with the object's scale.</summary>
public sealed class PSScaler : Component
{
    private readonly List<Sizes> initialSizes = [];
    private float scaleSize = 1;

    /// <summary>The object's scale on all three axes, and that of the particles with it.</summary>
    [Transient]
    public float scale
    {
        get => scaleSize;
        set
        {
            if (value == scaleSize)
                return;
            scaleSize = value;
            transform.localScale = new Vector3(value);
            foreach (Sizes sizes in initialSizes)
                sizes.Apply(value);
        }
    }

    protected override void OnCreate()
    {
        foreach (ParticleEmitter emitter in sceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            initialSizes.Add(new Sizes(emitter, emitter.GetComponent<ParticleRenderer>()));
        // A scale set before creation found the list still empty. Back at 1, the setter no longer
        // takes that scale for unchanged and applies it.
        scaleSize = 1;
        scale = transform.localScale.X;
    }

    /// <summary>
    /// Only a change in X is noticed, and it then overwrites Y and Z.
    /// </summary>
    protected override void OnFrame() => scale = transform.localScale.X;

    private sealed class Sizes(ParticleEmitter emitter, ParticleRenderer? renderer)
    {
        /// <summary>
        /// Factors apply to these first values and so do not compound: 0.5 becomes 1 at factor 2,
        /// then 1.5 at factor 3.
        /// </summary>
        private readonly float _startSize = emitter.startSize;
        private readonly float _lengthScale = renderer?.lengthScale ?? 0;
        private readonly float _velocityScale = renderer?.velocityScale ?? 0;

        public void Apply(float factor)
        {
            emitter.startSize = _startSize * factor;
            renderer?.lengthScale = _lengthScale * factor;
            renderer?.velocityScale = _velocityScale * factor;
        }
    }
}
