namespace Mox.Binding.Generator;

/// <summary>
/// Writes both directions of a delegate type: managed code calling a script, and a script calling it.
/// </summary>
internal static class CallbackWriter
{
    /// <summary>Declares the adapter class, and gives the expression that creates the converter.</summary>
    public static Code Write(INamedTypeSymbol type, string adapter, ConverterTable converters)
    {
        IMethodSymbol invoke = type.DelegateInvokeMethod!;
        if (invoke.Parameters.Any(parameter => parameter.RefKind != RefKind.None))
            throw new UnbindableException($"{type.Code()} takes a parameter by reference");

        Code callingScript = CallScript(invoke, converters);
        var call = new CallWriter(invoke, first: 2);
        Code callingDelegate = call.Body(converters, $"lua.Self<{type.Code()}>()", call.Results);

        converters.Declarations.AddParagraph(new Code().AddBlock(
            $"private sealed class {adapter}(ScriptFunction function, bool isHook) : ScriptCallback(function, isHook)",
            callingScript));
        string creation =
            $"new(static (function, isHook) => new {adapter}(function, isHook).Invoke, results: {call.Results}, ";
        return new Code().AddGlue(creation, callingDelegate);
    }

    private static Code CallScript(IMethodSymbol invoke, ConverterTable converters)
    {
        Code call = ["using LuaFrame frame = Function.Open();", "LuaStack lua = frame.Stack;"];
        call.AddRange(invoke.Parameters.Select(each => converters.Push(each.Type, CallWriter.Local(each))));
        call.Add($"lua.Call({invoke.Parameters.Length}, {(invoke.ReturnsVoid ? 0 : 1)});");

        // A predicate may answer as Lua's own do: with any value, or none.
        if (invoke.ReturnType.SpecialType == SpecialType.System_Boolean)
            call.Add("return lua.IsTrue(-1);");
        else if (!invoke.ReturnsVoid)
            call.Add($"return Result(lua, {converters.For(invoke.ReturnType)});");

        Code body = call;
        if (invoke.ReturnsVoid)
        {
            // The error is kept or reported once the frame is closed, since reporting may call scripts itself.
            body = ["if (IsGivenUp())", "    return;"];
            body.AddBlock("try", call);
            body.AddBlock("catch (Exception error)", ["Fail(error);"]);
        }

        IEnumerable<string> parameters =
            invoke.Parameters.Select(parameter => $"{parameter.Type.Code()} {CallWriter.Local(parameter)}");
        return new Code().AddBlock($"public {invoke.ReturnType.Code()} Invoke({string.Join(", ", parameters)})", body);
    }
}
