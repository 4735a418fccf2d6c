namespace Engine;

/// <summary>A point of a <see cref="Curve"/>. The tangents are slopes; an infinite one makes a step.</summary>
[SceneData]
internal record struct CurveKey(float time, float value, float inTangent = 0, float outTangent = 0);
