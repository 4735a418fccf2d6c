/*
 * Writes the other part of a partial list class: an array with a BoundClass for each of its
 * entries, and a method that returns them. Entries listed twice become mistakes beside the text.
 */
namespace Mox.Binding.Generator;

/// <summary>Writes the generated half of a binding list.</summary>
internal static class ListWriter
{
    public const string GlueNamespace = "Mox.Binding.Generated";

    public static GeneratedFile Write(INamedTypeSymbol list, Surface surface)
    {
        bool IsOwn(ListedType entry) => SymbolEqualityComparer.Default.Equals(entry.List, list);

        Code entries = ["private static readonly BoundClass[] Entries =", "["];
        // The runtime name is what ClassRegistry looks types up by. Describe stands in a lambda,
        // so no description is built until it is asked for.
        entries.AddIndented(surface.Entries.Where(IsOwn).Select(entry =>
            $"new({Symbols.Quote(entry.ScriptName)}, {Symbols.Quote(entry.Type.RuntimeName())}, "
            + $"static () => {GlueNamespace}.{entry.GlueName}.Describe()),"));
        entries.Add("];");

        // The spread makes a new array, so a caller cannot change Entries.
        Code method =
        [
            "/// <summary>The entries, in the order of the list.</summary>",
            "internal static BoundClass[] GetBindList() => [.. Entries];",
        ];
        string text = Code.File(
            list.ContainingNamespace.ToDisplayString(), $"static partial class {list.Name}", entries, method);
        Mistake[] mistakes = surface.Repeated.Where(IsOwn)
            .Select(entry => new Mistake($"{entry.ScriptName} is listed twice.", entry.Location))
            .ToArray();
        return new GeneratedFile(list.Name, text, mistakes);
    }
}
