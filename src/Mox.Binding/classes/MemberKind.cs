namespace Mox.Binding;

/// <summary>How scripts reach a member. classes.lua has the same order.</summary>
/// <remarks>
/// Everything but a <see cref="Function"/> finds its object, or for a static member a value to ignore, in the first
/// place of the stack. The indexer is a getter and a setter named "[]"; an event takes true to add or false to remove,
/// and then the listener.
/// </remarks>
internal enum MemberKind
{
    Constructor = 1,
    Function,
    Method,
    Getter,
    Setter,
    Event,
    StaticGetter,
    StaticSetter,
    StaticEvent,

    /// <summary>Calling the object itself.</summary>
    Call,
}
