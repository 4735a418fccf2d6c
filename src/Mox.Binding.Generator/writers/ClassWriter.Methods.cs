/*
 * Turns constructors, or methods of one name, into one glue.Add statement in _members.
 * WriteMethods drops those that fail CanBind and registers the rest under limits wide enough for
 * them all. A lone plain method is written in place; several, or a generic one, become Overload
 * entries. Body writes the call and adds the converters it needs to the table it is given, so that
 * table decides which class holds their fields.
 */
namespace Mox.Binding.Generator;

internal sealed partial class ClassWriter
{
    /// <summary>
    /// Numbers the generic glue classes, so that two generic overloads named Get become GetGlue1
    /// and GetGlue2.
    /// </summary>
    private int _genericMethods;

    /// <summary>Writes all constructors, or all methods of one name, as one member.</summary>
    private void WriteMethods(IEnumerable<IMethodSymbol> overloads)
    {
        // Made into an array at once: a lazy query would repeat the trial, and its mistakes, at
        // each use below.
        CallWriter[] calls = [.. overloads.Where(CanBind).Select(CallOf)];
        if (calls.Length == 0)
            return;

        IMethodSymbol method = calls[0].Method;
        // One member has one result count, so each body is told the largest: with overloads of 1
        // and 2 results, both get 2.
        int results = calls.Max(call => call.Results);
        string arguments = calls.Any(call => call.TakesAnyNumber)
            ? "BoundMember.AnyNumber"
            : $"{calls.Max(call => call.Arguments)}";
        string head = $"glue.Add(MemberKind.{KindOf(method)}, {Symbols.Quote(method.Name)}, "
            + $"arguments: {arguments}, results: {results},";

        // A generic method needs an Overload even when alone, since its glue is a type still to be
        // instantiated.
        if (calls.Length == 1 && !method.IsGenericMethod)
        {
            _members.AddGlue(head + " ", Body(calls[0], _converters, results));
        }
        else
        {
            _members.Add(head);
            foreach (CallWriter call in calls)
                _members.AddIndented(WriteOverload(call, results, call == calls.Last() ? "));" : "),"));
        }

        // Both marks change members that are already in the description, so they have to follow
        // the Add.
        if (calls.Any(call => call.TakesFunctions))
            _members.Add($"glue.TakesFunctions(MemberKind.{KindOf(method)}, {Symbols.Quote(method.Name)});");
        if (_surface.RunsListeners(_entry.Type, method.Name))
            _members.Add($"glue.RunsListeners({Symbols.Quote(method.Name)});");
    }

    private static string KindOf(IMethodSymbol method) =>
        method.MethodKind == MethodKind.Constructor ? "Constructor" : method.IsStatic ? "Function" : "Method";

    /// <summary>
    /// Stack place 1 holds the object, or for a constructor a value to ignore, so arguments start
    /// at 2; those of a static method start at 1.
    /// </summary>
    private static CallWriter CallOf(IMethodSymbol method) => new(method, first: method.IsStatic ? 1 : 2);

    private bool CanBind(IMethodSymbol method) => Attempt(method, () =>
    {
        if (method.Arity > 1)
            throw new UnbindableException("a generic method can have only one type parameter");

        // A trial run, so that a method which fails half-way leaves no converters behind.
        CallWriter call = CallOf(method);
        Body(call, new ConverterTable(_surface), call.Results);
    });

    private Code WriteOverload(CallWriter call, int results, string ending)
    {
        string head = $"new Overload({call.Signature(_converters)}";
        return call.Method.IsGenericMethod
            ? [$"{head}typeof({WriteGenericGlue(call, results)}<>){ending}"]
            : new Code().AddGlue(head, Body(call, _converters, results), ending);
    }

    /// <summary>Writes a generic class, which the binding instantiates once for each class that scripts pass.</summary>
    private string WriteGenericGlue(CallWriter call, int results)
    {
        // A table of its own, since a converter that mentions the type parameter has to be a field
        // inside the generic class.
        var converters = new ConverterTable(_surface);
        Code invoke = new Code().AddBlock("public static void Invoke(LuaStack lua)", Body(call, converters, results));
        converters.Declarations.AddParagraph(invoke);

        string name = $"{call.Method.Name}Glue{++_genericMethods}";
        ITypeParameterSymbol parameter = call.Method.TypeParameters[0];
        _genericGlue.AddParagraph(new Code().AddBlock(
            $"private static class {name}<{parameter.Name}>{parameter.Constraints()}", converters.Declarations));
        return name;
    }

    private Code Body(CallWriter call, ConverterTable converters, int results)
    {
        IMethodSymbol method = call.Method;
        if (method.MethodKind == MethodKind.Constructor)
            return call.Body(converters, $"new {_type}", results);

        string name = Symbols.Identifier(method.Name);
        if (method.IsGenericMethod)
            name += $"<{method.TypeParameters[0].Name}>";
        if (method.IsStatic)
            return call.Body(converters, $"{Owner(method)}.{name}", results);
        if (method.MethodKind == MethodKind.ReducedExtension)
        {
            string callee = $"{method.ContainingType.Code()}.{name}";
            return call.Body(converters, callee, results, $"{_type} self = {Owner(method)};", receiver: "self");
        }

        // As the declaring type, so that C# picks this very overload and not one of a subclass.
        string self = _entry.Type.IsValueType
            ? $"ref {_type} self = ref {Owner(method)};"
            : $"{method.ContainingType.Code()} self = {Owner(method)};";
        // For a structure, self is a ref into the boxed object; with a plain local, the method
        // would change a copy and the change would be lost.
        return call.Body(converters, $"self.{name}", results, self);
    }
}
