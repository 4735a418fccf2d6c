/*
 * Builds the source of one glue class, whose Describe method creates and fills a ClassDescription.
 * Write adds the statements for constructors, data and methods to _members, while _converters and
 * _genericGlue collect the declarations that those statements refer to. The file can only be put
 * together last, when these buffers are full, and it is returned with the mistakes that Attempt
 * kept.
 */
namespace Mox.Binding.Generator;

/// <summary>Writes the glue of a class, an enumeration, or a structure that crosses as an object.</summary>
internal sealed partial class ClassWriter
{
    private readonly ListedType _entry;
    private readonly Surface _surface;
    private readonly ConverterTable _converters;
    /// <summary>
    /// Null for a type without a lifetime. IsAlive goes into a property pattern as the member to
    /// test; StillUsable names the members that skip that test.
    /// </summary>
    private readonly (string IsAlive, string[] StillUsable)? _lifetime;
    private readonly string _type;
    private readonly Code _members = [];
    private readonly Code _genericGlue = [];
    private readonly List<Mistake> _mistakes = [];

    private ClassWriter(ListedType entry, Surface surface)
    {
        _entry = entry;
        _surface = surface;
        _converters = new ConverterTable(surface);
        _lifetime = surface.LifetimeOf(entry.Type);
        _type = entry.Type.Code();
    }

    public static GeneratedFile Write(ListedType entry, Surface surface) => new ClassWriter(entry, surface).Write();

    private GeneratedFile Write()
    {
        var finder = new MemberFinder(_entry, _surface);
        _members.Add($"var glue = new ClassDescription(typeof({_type}));");
        // A type with advice gets no constructor glue at all, whatever constructors it has.
        if (_surface.ConstructionAdviceFor(_entry.Type) is { } advice)
            _members.Add($"glue.ConstructionAdvice = {Symbols.Quote(advice)};");
        else
            WriteMethods(finder.Constructors);
        foreach (ISymbol member in finder.Data)
            Attempt(member, () => WriteData(member));
        foreach (IMethodSymbol[] overloads in finder.MethodGroups)
            WriteMethods(overloads);
        _members.Add("return glue;");

        string text = Code.File(
            ListWriter.GlueNamespace,
            $"internal static class {_entry.GlueName}",
            _converters.Declarations,
            new Code().AddBlock("public static ClassDescription Describe()", _members),
            LivingSelf(),
            _genericGlue);
        return new GeneratedFile(_entry.GlueName, text, _mistakes.ToArray());
    }

    /// <summary>Runs a step for a member, and turns its failure into a compile error.</summary>
    private bool Attempt(ISymbol member, Action step)
    {
        // Other exceptions pass through. What a step wrote before it failed is not taken back,
        // which is why CanBind works on a throwaway table.
        try
        {
            step();
            return true;
        }
        catch (UnbindableException problem)
        {
            if (_entry.Only is null)
                _mistakes.Add(_entry.CannotBind(member, problem.Message));
            return false;
        }
    }

    private Code LivingSelf() => _lifetime is { } lifetime
        ?
        [
            $"private static {_type} LivingSelf(LuaStack lua) =>",
            $"    lua.Self<{_type}>() is {{ {lifetime.IsAlive}: true }} self ? self : throw lua.SelfIsDestroyed();",
        ]
        : [];

    /// <summary>An expression for the object that a member is used on, or for its type if it is static.</summary>
    private string Owner(ISymbol member)
    {
        if (member.IsStatic)
            return member.ContainingType.Code();
        if (_entry.Type.IsValueType)
            return $"lua.BoxedSelf<{_type}>()";
        // Without a lifetime this compares null with false, which is not equal, so the plain
        // lua.Self is written. With one, a name outside StillUsable gets LivingSelf(lua), which
        // throws for an object that is null or no longer alive.
        return _lifetime?.StillUsable.Contains(member.Name) == false ? "LivingSelf(lua)" : $"lua.Self<{_type}>()";
    }
}
