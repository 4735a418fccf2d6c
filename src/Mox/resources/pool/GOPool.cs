namespace Mox.Pool;

/// <summary>A component without data or behaviour, with which content can mark an object.</summary>
internal sealed class GOPool : Component;
