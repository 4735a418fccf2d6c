namespace Engine;

/// <summary>So many particles at once, so many seconds into each cycle of their emitter.</summary>
[SceneData]
internal record struct ParticleBurst(float time, int count);
