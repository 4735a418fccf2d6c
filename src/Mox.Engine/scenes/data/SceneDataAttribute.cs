namespace Engine;

/// <summary>
/// Marks a plain class or structure as data: scene files write it as a JSON object, and a clone gets a copy of its
/// own. On a private field, it marks the store behind a hand-written property, which a clone must copy.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field)]
internal sealed class SceneDataAttribute : Attribute;
