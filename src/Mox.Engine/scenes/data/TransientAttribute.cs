namespace Engine;

/// <summary>Marks a writable member as run-time state: files cannot set it, and a clone starts without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class TransientAttribute : Attribute;
