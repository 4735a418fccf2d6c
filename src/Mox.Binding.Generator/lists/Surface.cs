namespace Mox.Binding.Generator;

/// <summary>All that the binding lists of a project say.</summary>
internal sealed class Surface
{
    private readonly Dictionary<ITypeSymbol, ListedType> _byType = new(SymbolEqualityComparer.Default);
    private readonly Dictionary<ITypeSymbol, ListedType> _openGenerics = new(SymbolEqualityComparer.Default);
    private readonly List<AttributeData> _rules = [];

    public Surface(IEnumerable<INamedTypeSymbol> lists)
    {
        foreach (INamedTypeSymbol list in lists)
        {
            foreach (AttributeData line in list.GetAttributes())
                Read(list, line);
        }

        for (int i = 0; i < Entries.Count; i++)
            AddGenericFormsOf(Entries[i]);
    }

    public List<ListedType> Entries { get; } = [];

    /// <summary>The lines that name a type once more.</summary>
    public List<ListedType> Repeated { get; } = [];

    public ListedType? Find(ITypeSymbol type) => _byType.TryGetValue(type, out ListedType entry) ? entry : null;

    /// <summary>
    /// The property that tells whether an object of the type is alive, and the members that do not ask.
    /// </summary>
    public (string IsAlive, string[] StillUsable)? LifetimeOf(INamedTypeSymbol type)
    {
        if (Rule("LifetimeAttribute", type)?.ConstructorArguments is not { } arguments)
            return null;
        string isAlive = (string)arguments[1].Value!;
        return (isAlive, [isAlive, .. arguments[2].Values.Select(member => (string)member.Value!)]);
    }

    /// <summary>Whether a method of the type runs listeners for the script that calls it.</summary>
    public bool RunsListeners(INamedTypeSymbol type, string method) => Rules("RunsListenersAttribute", type)
        .Any(rule => rule.ConstructorArguments[1].Values.Any(name => (string?)name.Value == method));

    /// <summary>What to do instead, for a type that scripts may not construct.</summary>
    public string? ConstructionAdviceFor(INamedTypeSymbol type) =>
        Rule("NoConstructorAttribute", type)?.ConstructorArguments[1].Value as string;

    private AttributeData? Rule(string attribute, INamedTypeSymbol type) => Rules(attribute, type).FirstOrDefault();

    // A rule for an open generic class holds for each of its forms.
    private IEnumerable<AttributeData> Rules(string attribute, INamedTypeSymbol type) => _rules.Where(rule =>
        rule.AttributeClass!.Name == attribute
        && rule.ConstructorArguments[0].Value is INamedTypeSymbol ruled
        && type.WithBases().Any(level =>
            SymbolEqualityComparer.Default.Equals(level.OriginalDefinition, ruled.OriginalDefinition)));

    private void Read(INamedTypeSymbol list, AttributeData line)
    {
        // The compiler itself reports a line that names no type.
        if (line.ConstructorArguments.FirstOrDefault() is not { Kind: TypedConstantKind.Type } first
            || first.Value is not INamedTypeSymbol { TypeKind: not TypeKind.Error } type)
        {
            return;
        }

        if (line.AttributeClass!.Name is not ("BindAttribute" or "BindValueAttribute"))
        {
            _rules.Add(line);
            return;
        }

        var entry = new ListedType(list, type, line);
        if (type.IsUnboundGenericType)
            _openGenerics[type.OriginalDefinition] = entry;
        else if (Find(type) is null)
            Add(entry);
        else
            Repeated.Add(entry);
    }

    private void Add(ListedType entry)
    {
        Entries.Add(entry);
        _byType[entry.Type] = entry;
    }

    private void AddGenericFormsOf(ListedType entry)
    {
        foreach (ISymbol member in new MemberFinder(entry, this).All)
        {
            ITypeSymbol? given = (member as IFieldSymbol)?.Type ?? (member as IPropertySymbol)?.Type
                ?? (member as IMethodSymbol)?.ReturnType;
            if (given is INamedTypeSymbol { Arity: > 0 } form && !form.MentionsTypeParameter() && Find(form) is null
                && _openGenerics.TryGetValue(form.OriginalDefinition, out ListedType open))
            {
                Add(open.Close(form));
            }
        }
    }
}
