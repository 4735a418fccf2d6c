namespace Mox.Binding.Generator;

/// <summary>Finds the members that the glue of a listed type has to cover.</summary>
internal sealed class MemberFinder(ListedType entry, Surface surface)
{
    /// <summary>The type and its unlisted bases. From a listed base on, members are inherited in Lua.</summary>
    private IEnumerable<INamedTypeSymbol> OwnLevels =>
        entry.Type.WithBases().TakeWhile((level, depth) => depth == 0 || surface.Find(level) is null);

    public IEnumerable<IMethodSymbol> Constructors => entry.Type is { IsAbstract: false, EnumUnderlyingType: null }
        ? entry.Type.InstanceConstructors.Where(method => method.DeclaredAccessibility == Accessibility.Public)
        : [];

    public IEnumerable<ISymbol> All => OwnLevels.SelectMany(Visible);

    /// <summary>The fields, properties and events. One that is declared again lower down hides the other.</summary>
    public IEnumerable<ISymbol> Data => All
        .Where(member => member is IFieldSymbol or IPropertySymbol or IEventSymbol)
        .GroupBy(member => member.Name, (_, declarations) => declarations.First());

    /// <summary>
    /// The methods, by name. A name that the type declares brings its overloads from every base along. An extension
    /// method hides the type's own method with the same parameters.
    /// </summary>
    public IEnumerable<IMethodSymbol[]> MethodGroups
    {
        get
        {
            IMethodSymbol[] extensions = [.. Extensions];
            var own = new HashSet<string>(Methods(OwnLevels).Concat(extensions).Select(method => method.Name));
            return Methods(entry.Type.WithBases()).Concat(extensions)
                .Where(method => own.Contains(method.Name))
                .GroupBy(method => (method.Name, method.IsStatic), (_, group) =>
                    Unhidden(group.OrderBy(method => method.MethodKind != MethodKind.ReducedExtension)));
        }
    }

    /// <summary>The extension methods that the list gives the type, as methods of the type.</summary>
    private IEnumerable<IMethodSymbol> Extensions => entry.Extensions?.GetMembers()
        .OfType<IMethodSymbol>()
        .Where(method => method is { IsExtensionMethod: true, DeclaredAccessibility: Accessibility.Public })
        .Select(method => method.ReduceExtensionMethod(entry.Type))
        .OfType<IMethodSymbol>() ?? [];

    private static IMethodSymbol[] Unhidden(IEnumerable<IMethodSymbol> overloads) =>
        [.. overloads.GroupBy(Signature, (_, declarations) => declarations.First())];

    private static string Signature(IMethodSymbol method) =>
        $"{method.Arity} {string.Join(",", method.Parameters.Select(each => each.RefKind + each.Type.Code()))}";

    private IEnumerable<IMethodSymbol> Methods(IEnumerable<INamedTypeSymbol> levels) => levels.SelectMany(Visible)
        .OfType<IMethodSymbol>()
        .Where(method => method is { MethodKind: MethodKind.Ordinary, Name: not ("Equals" or "Deconstruct") });

    /// <summary>An override is left to the declaration that it overrides.</summary>
    private IEnumerable<ISymbol> Visible(INamedTypeSymbol level) => level.GetMembers().Where(member =>
        member is { DeclaredAccessibility: Accessibility.Public, IsOverride: false }
        && member is { CanBeReferencedByName: true } or IPropertySymbol { IsIndexer: true }
        && entry.Only?.Contains(member.MetadataName) != false);
}
