namespace Mox.Reference;

/// <summary>One way for scripts to use a member: one overload of a method, or one direction of a field.</summary>
/// <param name="Owner">The listed class that shows it.</param>
/// <param name="Kind">How scripts reach it.</param>
/// <param name="Declaration">The constructor, method, field, property or event behind it.</param>
internal sealed record ScriptMember(BoundClass Owner, MemberKind Kind, MemberInfo Declaration)
{
    public string Name => Declaration.Name;

    public bool IsCall => Declaration is MethodBase;

    /// <summary>Whether it is used on an object rather than on the class.</summary>
    public bool NeedsObject => Kind is MemberKind.Method or MemberKind.Getter or MemberKind.Setter or MemberKind.Event;

    /// <summary>What scripts pass to a call or to the indexer. A generic method takes a class after these.</summary>
    public ParameterInfo[] Parameters => Declaration switch
    {
        MethodBase method => [.. method.GetParameters().Where(each => !(each.IsOut && each.ParameterType.IsByRef))],
        PropertyInfo property => property.GetIndexParameters(),
        _ => [],
    };

    public Type? TypeParameter => (Declaration as MethodInfo)?.GetGenericArguments().FirstOrDefault();

    /// <summary>The type of a field or of an event's listeners, or what a call gives first.</summary>
    public Type Type => Declaration switch
    {
        FieldInfo data => data.FieldType,
        PropertyInfo property => property.PropertyType,
        EventInfo notice => notice.EventHandlerType!,
        MethodInfo method => method.ReturnType,
        _ => Owner.Type,
    };

    public static bool TakesAnyNumber(ParameterInfo parameter) =>
        parameter.IsDefined(typeof(ParamArrayAttribute))
        || parameter.IsDefined(typeof(System.Runtime.CompilerServices.ParamCollectionAttribute));
}
