namespace Mox.Binding.Generator;

/// <summary>A compile error that the generator reports.</summary>
internal sealed record Mistake(string Message, Location? Location);
