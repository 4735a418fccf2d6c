/*
 * Finds the C# expression for the converter of each type that a glue class reads or pushes, and
 * collects the fields behind those expressions. For asks Shared first, then the fields made so
 * far, and last has Compose create a new one. Compose calls For again for item, key and value
 * types, so a nested type gets its field on the way. The owner must write out Declarations only
 * after its last request.
 */
namespace Mox.Binding.Generator;

/// <summary>The converters that one glue class uses. Those that the binding does not keep become its fields.</summary>
internal sealed class ConverterTable(Surface surface)
{
    private const string Collections = "System.Collections.Generic.";

    /// <summary>
    /// The comparer ignores nullable annotations, so List&lt;string&gt; and List&lt;string?&gt;
    /// share one field.
    /// </summary>
    private readonly Dictionary<ITypeSymbol, string> _fields = new(SymbolEqualityComparer.Default);
    /// <summary>
    /// Kept apart from the fields because different types can have the same short name.
    /// </summary>
    private readonly HashSet<string> _names = [];

    public Code Declarations { get; } = [];

    /// <summary>The item type of a span, which crosses as an array does; null for any other type.</summary>
    public static ITypeSymbol? SpanItem(ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "ReadOnlySpan" or "Span", TypeArguments.Length: 1 } span
            ? span.TypeArguments[0]
            : null;

    /// <summary>An expression for the converter of a type.</summary>
    /// <exception cref="UnbindableException">There is none.</exception>
    public string For(ITypeSymbol type)
    {
        if (Shared(type) is { } shared)
            return shared;
        if (_fields.TryGetValue(type, out string known))
            return known;

        // The name is taken before Compose runs, as nested types pick names meanwhile. A second
        // type called Item becomes Item_, a third Item__.
        string name = type.ShortName();
        while (!_names.Add(name))
            name += "_";

        // What the type is made of is declared first, since fields are initialised in their order.
        (string converter, Code creation) = Compose(type, name);
        // The first line of the creation is the start of an expression, and becomes a declaration
        // here. A callback's creation may have further lines, which follow it unchanged.
        creation[0] = $"private static readonly {converter} {name}Converter = {creation[0]}";
        Declarations.AddRange(creation);
        return _fields[type] = $"{name}Converter";
    }

    /// <summary>A statement that pushes a value.</summary>
    public string Push(ITypeSymbol type, string value) =>
        $"{For(type)}.Push(lua, {value}{(SpanItem(type) is null ? "" : ".ToArray()")});";

    /// <summary>An expression that reads an argument.</summary>
    public string Read(ITypeSymbol type, int index, string name) =>
        $"{For(type)}.Read(lua, {index}, {Symbols.Quote(name)})";

    /// <summary>
    /// Arrays of more than one dimension give null, and Compose then refuses them.
    /// </summary>
    private static ITypeSymbol? ArrayItem(ITypeSymbol type) =>
        type is IArrayTypeSymbol { Rank: 1 } array ? array.ElementType : SpanItem(type);

    /// <summary>
    /// The creation is a target-typed new, so the converter's type is written only once, in the
    /// field declaration.
    /// </summary>
    private static (string, Code) New(string converter, params string[] arguments) =>
        (converter, [$"new({string.Join(", ", arguments)});"]);

    /// <summary>
    /// Null means that the type needs a field. A byte array or span is caught here, before Compose
    /// could treat it as a sequence; a listed value structure uses the converter in its own glue
    /// class.
    /// </summary>
    private string? Shared(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Boolean or SpecialType.System_Int32 or SpecialType.System_Single
            or SpecialType.System_Double => $"Converters.{type.Name}",
        SpecialType.System_String => "Converters.Text",
        SpecialType.System_Object => "Converters.Any",
        _ when ArrayItem(type)?.SpecialType == SpecialType.System_Byte => "Converters.Bytes",
        _ => surface.Find(type) is { IsValue: true } value ? $"{value.GlueName}.Converter" : null,
    };

    private (string Converter, Code Creation) Compose(ITypeSymbol type, string name)
    {
        string code = type.Code();
        // Comes before the test for named types, since a span is one. Both int[] and Span<int>
        // give SequenceConverter<int[], int>, created with Converters.Int32.
        if (ArrayItem(type) is { } item)
            return New($"SequenceConverter<{item.Code()}[], {item.Code()}>", For(item));
        if (type is ITypeParameterSymbol)
            return New($"ObjectConverter<{code}>");
        if (type is not INamedTypeSymbol named)
            throw new UnbindableException($"Lua has nothing like {code}");
        // An enumeration needs no entry in a binding list, as it never gets as far as AsObject.
        if (named.EnumUnderlyingType is { } number)
            return New($"EnumConverter<{code}, {number.Code()}>");
        // The callback writer gets this table, so it can take converters from it. The adapter's
        // name is built on the field's unique name.
        if (named.DelegateInvokeMethod is not null)
            return ($"CallbackConverter<{code}>", CallbackWriter.Write(named, $"{name}Adapter", this));

        ITypeSymbol[] of = [.. named.TypeArguments];
        if (named.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T)
            return New($"NullableConverter<{of[0].Code()}>", For(of[0]));

        // Compares the open definition, so List<int> matches "List<T>" and its item type comes
        // from the type arguments. A collection without a case here, such as HashSet<int>, ends in
        // AsObject, which refuses unlisted System types.
        return named.OriginalDefinition.Code() switch
        {
            "sbyte" or "byte" or "short" or "ushort" or "uint" or "long" or "ulong" => New($"IntegerConverter<{code}>"),
            "char" => New("CharConverter"),
            "System.Type" => New("ClassConverter"),
            "System.Collections.IEnumerator" => New("RoutineConverter"),
            "Mox.Binding.ScriptTable" => New($"HandleConverter<{code}>", "LuaType.Table"),
            "Mox.Binding.ScriptFunction" => New($"HandleConverter<{code}>", "LuaType.Function"),
            Collections + "List<T>" or Collections + "IList<T>" or Collections + "IReadOnlyList<T>"
                or Collections + "ICollection<T>" or Collections + "IReadOnlyCollection<T>"
                or Collections + "IEnumerable<T>" => New($"SequenceConverter<{code}, {of[0].Code()}>", For(of[0])),
            Collections + "Dictionary<TKey, TValue>" or Collections + "IDictionary<TKey, TValue>"
                or Collections + "IReadOnlyDictionary<TKey, TValue>" =>
                New($"MapConverter<{code}, {of[0].Code()}, {of[1].Code()}>", For(of[0]), For(of[1])),
            _ => AsObject(named),
        };
    }

    /// <summary>
    /// An unlisted class of ours is still good as a handle, to be given back. Other unlisted types are not.
    /// </summary>
    private (string, Code) AsObject(INamedTypeSymbol type) =>
        surface.Find(type) is not null || (!type.IsValueType && !type.Code().StartsWith("System."))
            ? New($"ObjectConverter<{type.Code()}>")
            : throw new UnbindableException($"{type.Code()} is in no binding list");
}
