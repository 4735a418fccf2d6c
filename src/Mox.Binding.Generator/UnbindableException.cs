namespace Mox.Binding.Generator;

/// <summary>Gives up on the member that is being written, with the reason.</summary>
internal sealed class UnbindableException(string reason) : Exception(reason);
