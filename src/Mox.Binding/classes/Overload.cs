namespace Mox.Binding;

/// <summary>One signature of a method that has several, or that is generic.</summary>
internal sealed class Overload
{
    private readonly Converter[] _parameters;
    private readonly int _required;
    private readonly Glue? _body;
    private readonly Type? _genericGlue;
    private readonly Dictionary<Type, Glue> _instances = [];

    public Overload(Converter[] parameters, int required, Converter? rest, Glue body)
    {
        (_parameters, _required, Rest) = (parameters, required, rest);
        _body = body;
    }

    /// <summary>A generic method, whose glue is the static method <c>Invoke</c> of a generic class.</summary>
    public Overload(Converter[] parameters, int required, Converter? rest, Type genericGlue)
    {
        (_parameters, _required, Rest) = (parameters, required, rest);
        _genericGlue = genericGlue;
    }

    /// <summary>How many arguments a call must give, the class of a generic method included.</summary>
    public int Required => _required + (_genericGlue is null ? 0 : 1);

    /// <summary>The sequence that takes any further arguments.</summary>
    private Converter? Rest { get; }

    /// <summary>
    /// How well the arguments from <paramref name="first"/> to <paramref name="last"/> suit it; null for not at all.
    /// </summary>
    public int? Score(LuaStack lua, int first, int last)
    {
        int total = 0;
        if (_genericGlue is not null)
        {
            if (last < first || lua.State.Classes.ClassAt(lua, last--) is null)
                return null;
            total = Fit.Exact;
        }

        int index = first;
        for (int i = 0; i < _parameters.Length; i++, index++)
        {
            if (index <= last && !lua.IsNil(index))
            {
                int fit = _parameters[i].Score(lua, index);
                if (fit == Fit.None)
                    return null;
                total += fit;
            }
            else if (i < _required)
            {
                if (!_parameters[i].AcceptsNil)
                    return null;

                // Nil stands for a missing object rather than for false.
                total -= _parameters[i] is BooleanConverter ? 2 : 1;
            }
        }

        for (; index <= last; index++)
        {
            int fit = Rest?.ScoreAsRest(lua, index) ?? Fit.None;
            if (fit == Fit.None)
                return null;
            total += fit;
        }

        return Rest is null ? total : total - 1;
    }

    public void Invoke(LuaStack lua, int last)
    {
        if (_body is not null)
        {
            _body(lua);
            return;
        }

        BoundClass argument = lua.State.Classes.ClassAt(lua, last)!;
        if (!_instances.TryGetValue(argument.Type, out Glue? body))
            _instances[argument.Type] = body = Instantiate(lua.State, argument);
        lua.Top = last - 1;
        body(lua);
    }

    public string Describe(LuaState state)
    {
        List<string> parts =
            [.. _parameters.Select((type, i) => i < _required ? type.Describe(state) : $"[{type.Describe(state)}]")];
        if (Rest is not null)
            parts.Add("...");
        if (_genericGlue is not null)
            parts.Add("class");
        return $"({string.Join(", ", parts)})";
    }

    private Glue Instantiate(LuaState state, BoundClass argument)
    {
        try
        {
            return _genericGlue!.MakeGenericType(argument.Type).GetMethod("Invoke")!.CreateDelegate<Glue>();
        }
        catch (ArgumentException)
        {
            Type bound = _genericGlue!.GetGenericArguments()[0].BaseType!;
            string expected = bound.IsAssignableFrom(argument.Type)
                ? "a class that can be constructed"
                : $"a subclass of {state.Classes.NameOf(bound)}";
            throw new ArgumentException($"bad class argument (expected {expected}, got {argument.Name})");
        }
    }
}
