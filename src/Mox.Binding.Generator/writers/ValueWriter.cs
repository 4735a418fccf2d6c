/*
 * Writes a ValueConverter subclass that reads a structure from the fields of a Lua table and sets
 * them again. One loop over ValueFields builds both bodies side by side, so reading and writing
 * use the same key and converter for a field. The converters' declarations are complete only after
 * that loop, and the file is put together then.
 */
namespace Mox.Binding.Generator;

/// <summary>Writes the converter of a structure that crosses as a Lua table.</summary>
internal static class ValueWriter
{
    public static GeneratedFile Write(ListedType entry, Surface surface)
    {
        var converters = new ConverterTable(surface);
        List<Mistake> mistakes = [];
        // The generated out parameter must be assigned before any early return false.
        Code reading = ["value = default;"], writing = [];
        try
        {
            foreach (string field in entry.ValueFields)
            {
                (string member, ITypeSymbol type) = FindField(entry.Type, field);
                // Each pass adds one line to writing, so its count is the field's index: for x and
                // y, keys[0] and keys[1]. The base class gets the names in this same order.
                string key = $"keys[{writing.Count}]", converter = converters.For(type);
                reading.Add($"if (!TryGet(lua, table, {key}, {converter}, out var {field})) return false;");
                writing.Add($"Set(lua, {key}, {converter}, value.{member});");
            }

            // The locals go to the constructor in the order of ValueFields, so that has to be its
            // parameter order.
            reading.AddRange([$"value = new({string.Join(", ", entry.ValueFields)});", "return true;"]);
        }
        catch (UnbindableException problem)
        {
            mistakes.Add(entry.CannotBind(entry.Type, problem.Message));
        }

        string name = entry.GlueName, value = entry.Type.Code();
        string arguments = string.Join(", ", entry.ValueFields.Prepend(entry.ValueSource).Select(Symbols.Quote));
        string text = Code.File(
            ListWriter.GlueNamespace,
            $"internal sealed class {name}() : ValueConverter<{value}>({arguments})",
            [$"public static readonly {name} Converter = new();"],
            converters.Declarations,
            [$"public static ClassDescription Describe() => new(typeof({value})) {{ Value = Converter }};"],
            new Code().AddBlock(
                $"protected override bool TryReadFields(LuaStack lua, int table, LuaKey[] keys, out {value} value)",
                reading),
            new Code().AddBlock(
                $"protected override void SetFields(LuaStack lua, LuaKey[] keys, {value} value)", writing));
        return new GeneratedFile(name, text, mistakes.ToArray());
    }

    /// <summary>
    /// Ignores case, so x finds X. The first match decides: if it is neither a field nor a
    /// property, the structure cannot be bound.
    /// </summary>
    private static (string Name, ITypeSymbol Type) FindField(INamedTypeSymbol type, string name) =>
        type.GetMembers().FirstOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) switch
        {
            IFieldSymbol field => (field.Name, field.Type),
            IPropertySymbol property => (property.Name, property.Type),
            _ => throw new UnbindableException($"it has no field {name}"),
        };
}
