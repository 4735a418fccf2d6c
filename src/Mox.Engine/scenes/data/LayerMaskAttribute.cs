namespace Engine;

/// <summary>Marks an integer as a layer mask, which a scene file may also write as an array of layer names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class LayerMaskAttribute : Attribute;
