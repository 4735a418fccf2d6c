namespace Mox.Binding.Generator;

/// <summary>One file of glue, with the compile errors that writing it has turned up.</summary>
internal sealed record GeneratedFile(string Name, string Text, IReadOnlyList<Mistake> Mistakes);
