/*
 * Writes the glue for constants, fields, properties, indexers and events into _members. WriteData
 * chooses by the kind of symbol. Getters, setters and events all end in WriteAccessor, which
 * registers a body under the member's script name, while _converters supplies the code that moves
 * values to and from the Lua stack.
 */
namespace Mox.Binding.Generator;

internal sealed partial class ClassWriter
{
    /// <summary>
    /// No C# member can have this name, so an indexer cannot clash with one.
    /// </summary>
    private const string IndexerName = "[]";

    /// <summary>
    /// An init accessor cannot be called once the object exists, so it counts as no setter. A
    /// missing accessor gives false.
    /// </summary>
    private static bool IsPublic(IMethodSymbol? accessor) =>
        accessor is { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false };

    private void WriteData(ISymbol member)
    {
        // For an indexer this text is not valid C#; WriteProperty uses Indexing in its place.
        string access = $"{Owner(member)}.{Symbols.Identifier(member.Name)}";
        switch (member)
        {
            // Must come before the general field case, which would match a constant too.
            case IFieldSymbol { IsConst: true }:
                _members.Add($"glue.Constants[{Symbols.Quote(member.Name)}] = {access};");
                break;
            case IFieldSymbol field:
                WriteGetter(field, field.Type, access);
                if (!field.IsReadOnly)
                    WriteSetter(field, field.Type, access, canCombine: true);
                break;
            case IPropertySymbol property:
                WriteProperty(property, access);
                break;
            case IEventSymbol @event:
                // Slot 2 tells whether to add or remove, and slot 3 holds the listener.
                WriteAccessor(@event, "Event",
                [
                    $"var listener = {_converters.For(@event.Type)}.ReadHook(lua, 3, \"listener\");",
                    $"if (lua.IsTrue(2)) {access} += listener;",
                    $"else {access} -= listener;",
                ]);
                break;
        }
    }

    private void WriteProperty(IPropertySymbol property, string access)
    {
        if (IsPublic(property.GetMethod))
            WriteGetter(property, property.Type, property.IsIndexer ? Indexing(property, 2) : access);
        if (!IsPublic(property.SetMethod))
            return;

        // Assign receives the current value as an argument, so the glue must be able to read the
        // property. With a private or missing getter the setter falls back to ReadHook.
        bool canCombine = property.GetMethod?.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal;
        // The new value takes slot 2, which moves the key to slot 3; a getter finds its key in
        // slot 2.
        WriteSetter(property, property.Type, property.IsIndexer ? Indexing(property, 3) : access, canCombine);
    }

    private string Indexing(IPropertySymbol indexer, int keyIndex)
    {
        IParameterSymbol key = indexer.Parameters[0];
        // Both this[int x, int y] and this[string name] give up here.
        if (indexer.Parameters.Length > 1 || key.Type.SpecialType == SpecialType.System_String)
            throw new UnbindableException("an indexer takes one key, and strings are the names of members");
        return $"{Owner(indexer)}[{_converters.Read(key.Type, keyIndex, key.Name)}]";
    }

    private void WriteGetter(ISymbol member, ITypeSymbol type, string access) =>
        WriteAccessor(member, "Getter", [_converters.Push(type, access)]);

    private void WriteSetter(ISymbol member, ITypeSymbol type, string access, bool canCombine)
    {
        // A function stored in a field is a hook. Only a call's arguments are functions that the call may run.
        string value = type.TypeKind != TypeKind.Delegate ? _converters.Read(type, 2, "value")
            : canCombine ? $"{_converters.For(type)}.Assign(lua, 2, {access})"
            : $"{_converters.For(type)}.ReadHook(lua, 2, \"value\")";
        WriteAccessor(member, "Setter", [$"{access} = {value};"]);
        // An Action[] is flagged here, a plain Action is not.
        if (type.TypeKind != TypeKind.Delegate && type.HoldsFunctions())
        {
            string kind = member.IsStatic ? "StaticSetter" : "Setter";
            _members.Add($"glue.TakesFunctions(MemberKind.{kind}, {Symbols.Quote(AccessorName(member))});");
        }
    }

    private void WriteAccessor(ISymbol member, string kind, Code body)
    {
        // A static property Count yields glue.StaticGetter("Count", followed by the body.
        string name = Symbols.Quote(AccessorName(member));
        _members.AddGlue($"glue.{(member.IsStatic ? "Static" : "")}{kind}({name}, ", body);
    }

    private static string AccessorName(ISymbol member) =>
        member is IPropertySymbol { IsIndexer: true } ? IndexerName : member.Name;
}
