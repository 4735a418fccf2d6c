namespace Mox.Binding.Generator;

/// <summary>
/// Writes the glue of one signature. Scripts pass every parameter but the <c>out</c> ones, and get the return value
/// followed by the <c>out</c> and <c>ref</c> ones. A collection marked <c>[In, Out]</c> is changed in its table.
/// </summary>
/// <param name="method">The method, constructor or delegate.</param>
/// <param name="first">Where its arguments begin on the stack.</param>
internal sealed class CallWriter(IMethodSymbol method, int first)
{
    private readonly IParameterSymbol[] _passed = [.. method.Parameters.Where(each => each.RefKind != RefKind.Out)];
    private readonly IParameterSymbol[] _returned =
        [.. method.Parameters.Where(each => each.RefKind is RefKind.Out or RefKind.Ref)];

    public IMethodSymbol Method => method;
    public bool TakesAnyNumber => _passed.Any(parameter => parameter.IsParams);

    /// <summary>Whether a script may hand it a function, which it may run before it returns.</summary>
    public bool TakesFunctions => _passed.Any(parameter => parameter.Type.HoldsFunctions());

    /// <summary>The most stack slots that a call fills.</summary>
    public int Arguments => first - 1 + _passed.Length + method.Arity;

    public int Results => (ResultType is null ? 0 : 1) + _returned.Length;

    private ITypeSymbol? ResultType => method.MethodKind == MethodKind.Constructor ? method.ContainingType
        : method.ReturnsVoid ? null
        : method.ReturnType;

    public static string Local(IParameterSymbol parameter) => parameter.Name is "lua" or "self" or "result" or "frame"
        ? parameter.Name + "Argument"
        : Symbols.Identifier(parameter.Name);

    /// <summary>The statements that make the call and push exactly so many results.</summary>
    /// <param name="converters">Where the converters come from.</param>
    /// <param name="callee">What stands before the argument list.</param>
    /// <param name="results">The most results of any overload.</param>
    /// <param name="self">The statement that declares the object that the callee refers to.</param>
    /// <param name="receiver">The first argument of an extension method, which scripts pass as the object.</param>
    public Code Body(ConverterTable converters, string callee, int results, string? self = null,
        string? receiver = null)
    {
        Code body = self is null ? [] : [self];
        body.AddRange(_passed.Select((parameter, i) =>
            $"{parameter.Type.Code()} {Local(parameter)} = {Reading(converters, parameter, first + i)};"));

        IEnumerable<string> arguments = method.Parameters.Select(Argument);
        string call = $"{callee}({string.Join(", ", receiver is null ? arguments : arguments.Prepend(receiver))})";
        body.Add(ResultType is null ? $"{call};" : $"var result = {call};");
        for (int i = 0; i < _passed.Length; i++)
        {
            if (IsChangedInPlace(_passed[i]))
                body.Add($"{converters.For(_passed[i].Type)}.WriteBack(lua, {first + i}, {Local(_passed[i])});");
        }

        if (ResultType is not null)
            body.Add(converters.Push(ResultType, "result"));
        body.AddRange(_returned.Select(parameter => converters.Push(parameter.Type, Local(parameter))));
        body.AddRange(Enumerable.Repeat("lua.PushNil();", results - Results));
        return body;
    }

    /// <summary>The arguments of an <c>Overload</c>, up to its glue.</summary>
    public string Signature(ConverterTable converters)
    {
        string ConverterOf(IParameterSymbol parameter) =>
            parameter.Type.MentionsTypeParameter() ? "Converters.Any" : converters.For(parameter.Type);

        IParameterSymbol[] named = [.. _passed.Where(parameter => !parameter.IsParams)];
        int required = named.Count(parameter => !parameter.IsOptional);
        string rest = TakesAnyNumber ? ConverterOf(_passed.Last()) : "null";
        return $"[{string.Join(", ", named.Select(ConverterOf))}], required: {required}, rest: {rest}, ";
    }

    private static bool IsChangedInPlace(IParameterSymbol parameter) =>
        parameter.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "OutAttribute");

    private static string Reading(ConverterTable converters, IParameterSymbol parameter, int index)
    {
        if (parameter.IsParams)
            return $"{converters.For(parameter.Type)}.ReadRest(lua, {index}, {Symbols.Quote(parameter.Name)})";

        string reading = converters.Read(parameter.Type, index, parameter.Name);
        return parameter.IsOptional ? $"lua.IsNil({index}) ? {Symbols.DefaultOf(parameter)} : {reading}" : reading;
    }

    private static string Argument(IParameterSymbol parameter) => parameter.RefKind switch
    {
        RefKind.Out => $"out {parameter.Type.Code()} {Local(parameter)}",
        RefKind.Ref => $"ref {Local(parameter)}",
        RefKind.None => Local(parameter),
        _ => $"in {Local(parameter)}",
    };
}
