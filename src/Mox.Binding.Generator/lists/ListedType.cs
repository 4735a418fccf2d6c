namespace Mox.Binding.Generator;

/// <summary>One line of a binding list.</summary>
internal sealed class ListedType
{
    private readonly AttributeData _line;

    public ListedType(INamedTypeSymbol list, INamedTypeSymbol type, AttributeData line)
    {
        _line = line;
        List = list;
        Type = type;
        ScriptName = Named("Name")
            ?? (type.Arity == 0 ? type.Code() : $"{type.ContainingNamespace}.{type.ShortName()}");
        Only = Named("Only")?.Split(' ');
        Extensions = _line.NamedArguments.FirstOrDefault(pair => pair.Key == "Extensions").Value.Value
            as INamedTypeSymbol;
    }

    public INamedTypeSymbol List { get; }
    public INamedTypeSymbol Type { get; }
    public string ScriptName { get; }
    public string[]? Only { get; }
    public INamedTypeSymbol? Extensions { get; }
    public string GlueName => Symbols.Identifier(ScriptName.Replace('.', '_')) + "Glue";
    public Location? Location => _line.ApplicationSyntaxReference?.GetSyntax().GetLocation();

    public bool IsValue => _line.AttributeClass!.Name == "BindValueAttribute";
    public string[] ValueFields => ((string)_line.ConstructorArguments[1].Value!).Split(' ');
    public string ValueSource => (string)_line.ConstructorArguments[2].Value!;

    /// <summary>The entry for one form of an open generic class.</summary>
    public ListedType Close(INamedTypeSymbol form) => new(List, form, _line);

    /// <summary>An error at the member if its source is in this project, else at the line of the list.</summary>
    public Mistake CannotBind(ISymbol member, string reason) => new(
        $"Scripts cannot use {member.ToDisplayString()}: {reason}. Change it or make it internal.",
        member.Locations.FirstOrDefault(place => place.IsInSource) ?? Location);

    private string? Named(string key) =>
        _line.NamedArguments.FirstOrDefault(pair => pair.Key == key).Value.Value as string;
}
