using System.Collections.Immutable;

namespace Mox.Binding.Generator;

/// <summary>
/// Writes <c>GetBindList</c> for each binding list of a project, and a file of glue for each listed type.
/// </summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor CannotBind = new(
        "MOX001", "Cannot be bound", "{0}", "Binding", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Glue depends on all lists together. Files compare by their text, so only those that change are parsed again.
        IncrementalValuesProvider<GeneratedFile> files = context.SyntaxProvider
            .ForAttributeWithMetadataName(
                "Mox.Binding.BindAttribute", (_, _) => true, (target, _) => (INamedTypeSymbol)target.TargetSymbol)
            .Collect()
            .SelectMany((lists, _) => Generate(lists));

        context.RegisterSourceOutput(files, (output, file) =>
        {
            output.AddSource($"{file.Name}.g.cs", file.Text);
            foreach (Mistake mistake in file.Mistakes)
                output.ReportDiagnostic(Diagnostic.Create(CannotBind, mistake.Location, mistake.Message));
        });
    }

    private static IEnumerable<GeneratedFile> Generate(ImmutableArray<INamedTypeSymbol> lists)
    {
        var surface = new Surface(lists);
        foreach (INamedTypeSymbol list in lists)
            yield return ListWriter.Write(list, surface);
        foreach (ListedType entry in surface.Entries)
            yield return entry.IsValue ? ValueWriter.Write(entry, surface) : ClassWriter.Write(entry, surface);
    }
}
