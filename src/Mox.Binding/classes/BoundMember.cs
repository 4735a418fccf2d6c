namespace Mox.Binding;

/// <summary>One way into managed code.</summary>
/// <param name="Kind">How scripts reach it.</param>
/// <param name="Name">Its name for scripts.</param>
/// <param name="Arguments">The most values that it takes, its object included, or <see cref="AnyNumber"/>.</param>
/// <param name="Results">How many values it pushes.</param>
/// <param name="Body">What it does.</param>
internal sealed record BoundMember(MemberKind Kind, string Name, int Arguments, int Results, Glue Body)
{
    public const int AnyNumber = -1;

    /// <summary>
    /// Whether it runs listeners for the script that calls it: each runs, and then the first error reaches the script.
    /// </summary>
    public bool RunsListeners { get; init; }

    /// <summary>Whether scripts may hand it functions, which it may run before it returns.</summary>
    public bool TakesFunctions { get; init; }

    /// <summary>
    /// Whether a call keeps a record of the functions that it was given and of the errors that it keeps for its
    /// script. A member that takes no function and runs no listeners does without, and pays nothing for it.
    /// </summary>
    public bool KeepsRecord => TakesFunctions || RunsListeners;
}
