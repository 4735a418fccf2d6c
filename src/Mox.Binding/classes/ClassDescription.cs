namespace Mox.Binding;

/// <summary>
/// What scripts see of a type, apart from what it inherits from a listed base. Every state shares it.
/// </summary>
internal sealed class ClassDescription(Type type)
{
    public Type Type => type;
    public List<BoundMember> Members { get; } = [];
    public Dictionary<string, object?> Constants { get; } = [];

    /// <summary>Set for a structure that crosses as a Lua table. Its members are in its Lua source.</summary>
    public IValueConverter? Value { get; init; }

    /// <summary>What to tell a script that calls a class without a constructor.</summary>
    public string? ConstructionAdvice { get; set; }

    public void Add(MemberKind kind, string name, int arguments, int results, Glue body) =>
        Members.Add(new BoundMember(kind, name, arguments, results, body));

    public void Add(MemberKind kind, string name, int arguments, int results, params Overload[] overloads) =>
        Add(kind, name, arguments, results, new OverloadSet(type, kind, overloads).Invoke);

    /// <summary>Marks the members of a kind and name as taking functions, which they may run as they go.</summary>
    public void TakesFunctions(MemberKind kind, string name)
    {
        for (int i = 0; i < Members.Count; i++)
        {
            if (Members[i].Name == name && Members[i].Kind == kind)
                Members[i] = Members[i] with { TakesFunctions = true };
        }
    }

    /// <summary>Marks the methods of a name as running listeners for their script.</summary>
    public void RunsListeners(string name)
    {
        for (int i = 0; i < Members.Count; i++)
        {
            if (Members[i].Name == name && Members[i].Kind is MemberKind.Function or MemberKind.Method)
                Members[i] = Members[i] with { RunsListeners = true };
        }
    }

    public void Getter(string name, Glue body) => Add(MemberKind.Getter, name, 2, 1, body);

    public void Setter(string name, Glue body) => Add(MemberKind.Setter, name, 3, 0, body);

    public void Event(string name, Glue body) => Add(MemberKind.Event, name, 3, 0, body);

    public void StaticGetter(string name, Glue body) => Add(MemberKind.StaticGetter, name, 1, 1, body);

    public void StaticSetter(string name, Glue body) => Add(MemberKind.StaticSetter, name, 2, 0, body);

    public void StaticEvent(string name, Glue body) => Add(MemberKind.StaticEvent, name, 3, 0, body);
}
