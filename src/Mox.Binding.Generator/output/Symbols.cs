/*
 * Spells types, names and constants as generated C# needs them, or as the runtime prints them, and
 * answers questions about what a type contains. Several methods call themselves on array elements
 * and type arguments, so nested types are taken apart down to their innermost parts. DefaultOf and
 * Constraints build on Code for type names. There is no changing state, so calls need no order.
 */
using System.Globalization;
using Microsoft.CodeAnalysis.CSharp;

namespace Mox.Binding.Generator;

/// <summary>How symbols and constants are spelled in generated code.</summary>
internal static class Symbols
{
    /// <summary>
    /// ListedType also uses this text as a script name, so a "global::" prefix would show up in
    /// Lua.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat =
        SymbolDisplayFormat.FullyQualifiedFormat.WithGlobalNamespaceStyle(SymbolDisplayGlobalNamespaceStyle.Omitted);

    public static string Code(this ITypeSymbol type) => type.ToDisplayString(TypeFormat);

    /// <summary>The type without its namespaces, as part of an identifier: "ActionOfInt32".</summary>
    public static string ShortName(this ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => array.ElementType.ShortName() + "Array",
        INamedTypeSymbol { TypeArguments.Length: > 0 } generic =>
            $"{generic.Name}Of{string.Concat(generic.TypeArguments.Select(ShortName))}",
        _ => type.Name,
    };

    /// <summary>What <c>Type.ToString</c> gives at run time.</summary>
    public static string RuntimeName(this ITypeSymbol type)
    {
        // An array has no containing namespace, so it must be handled before the name is put
        // together below.
        if (type is IArrayTypeSymbol array)
            return array.ElementType.RuntimeName() + "[]";

        string name = type.ContainingType is { } outer ? $"{outer.RuntimeName()}+{type.MetadataName}"
            : type.ContainingNamespace.IsGlobalNamespace ? type.MetadataName
            : $"{type.ContainingNamespace.ToDisplayString()}.{type.MetadataName}";
        // MetadataName already holds the arity: Dictionary<string, int[]> gives
        // "System.Collections.Generic.Dictionary`2[System.String,System.Int32[]]".
        return type is INamedTypeSymbol { TypeArguments.Length: > 0 } generic
            ? $"{name}[{string.Join(",", generic.TypeArguments.Select(RuntimeName))}]"
            : name;
    }

    /// <summary>The type and its bases, short of those that every type has.</summary>
    public static IEnumerable<INamedTypeSymbol> WithBases(this INamedTypeSymbol type)
    {
        yield return type;
        // Stops at the first special base, such as object, ValueType or Enum, and at null, which
        // does not match None either.
        for (INamedTypeSymbol? level = type.BaseType; level?.SpecialType is SpecialType.None; level = level.BaseType)
            yield return level;
    }

    /// <summary>
    /// Inside a class with parameter T, List&lt;T[]&gt; gives true and List&lt;int&gt; false.
    /// </summary>
    public static bool MentionsTypeParameter(this ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => array.ElementType.MentionsTypeParameter(),
        INamedTypeSymbol named => named.TypeArguments.Any(MentionsTypeParameter),
        _ => type is ITypeParameterSymbol,
    };

    /// <summary>Whether a value of the type may carry a script's function or routine, which a call may run.</summary>
    public static bool HoldsFunctions(this ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => array.ElementType.HoldsFunctions(),
        INamedTypeSymbol { DelegateInvokeMethod: not null } => true,
        INamedTypeSymbol named => named.OriginalDefinition.ToDisplayString() == "System.Collections.IEnumerator"
            || named.TypeArguments.Any(HoldsFunctions),
        _ => false,
    };

    public static string Identifier(string name) =>
        SyntaxFacts.GetKeywordKind(name) == SyntaxKind.None ? name : "@" + name;

    public static string Quote(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    /// <summary>The value that an optional parameter has when it is left out.</summary>
    public static string DefaultOf(IParameterSymbol parameter)
    {
        string type = parameter.Type.Code();
        // ExplicitDefaultValue throws when there is none, hence the check first. Enum constants
        // arrive as plain numbers and need the cast, and the parentheses keep a negative one from
        // reading as a subtraction: (Some.Enum)(-1).
        return (parameter.HasExplicitDefaultValue ? parameter.ExplicitDefaultValue : null) switch
        {
            null => $"default({type})",
            string text => Quote(text),
            char letter => SymbolDisplay.FormatLiteral(letter, quote: true),
            bool truth => truth ? "true" : "false",
            float number => $"({type})({Real(number)})",
            double number => $"({type})({Real(number)})",
            var number => $"({type})({Convert.ToString(number, CultureInfo.InvariantCulture)})",
        };
    }

    /// <summary>The <c>where</c> clause of a type parameter, or nothing.</summary>
    public static string Constraints(this ITypeParameterSymbol parameter)
    {
        // C# fixes this order: "class" or "struct" first, then types, and "new()" last.
        List<string> parts = [];
        if (parameter.HasReferenceTypeConstraint)
            parts.Add("class");
        // An unmanaged parameter also counts as a value type, and the two words may not stand
        // together.
        if (parameter.HasValueTypeConstraint)
            parts.Add(parameter.HasUnmanagedTypeConstraint ? "unmanaged" : "struct");
        parts.AddRange(parameter.ConstraintTypes.Select(Code));
        if (parameter.HasConstructorConstraint)
            parts.Add("new()");
        return parts.Count == 0 ? "" : $" where {parameter.Name} : {string.Join(", ", parts)}";
    }

    /// <summary>
    /// NaN and the infinities have no literal in C#. "R" keeps enough digits to read back the same
    /// number, and the invariant culture keeps the decimal point.
    /// </summary>
    private static string Real(double number) =>
        double.IsNaN(number) ? "double.NaN"
        : double.IsInfinity(number) ? $"double.{(number > 0 ? "Positive" : "Negative")}Infinity"
        : number.ToString("R", CultureInfo.InvariantCulture);
}
