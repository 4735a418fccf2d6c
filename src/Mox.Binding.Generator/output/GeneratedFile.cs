namespace Mox.Binding.Generator;

internal sealed record GeneratedFile(string Name, string Text, IReadOnlyList<Mistake> Mistakes);
