using Mox.Binding;
using Mox.Reference;

namespace Mox.Bench;

/// <summary>What is done to one fresh game.</summary>
/// <param name="Class">The class whose table or objects are used.</param>
/// <param name="Member">The member to call in every wrong way; null for a random run of calls on one object.</param>
internal sealed record Trial(BoundClass Class, ScriptMember? Member)
{
    public string Name => Member is null
        ? $"{Class.Name}.(mixed)"
        : $"{Class.Name}.{Member.Name}({string.Join(", ", Member.Parameters.Select(each => each.Name))})";

    /// <summary>The trials whose names contain a text, in the same order in every process.</summary>
    public static Trial[] List(string filter) =>
    [
        .. ScriptSurface.Classes
            .Where(entry => MembersOf(entry).Any())
            .SelectMany(entry => MembersOf(entry).Append(null), (entry, member) => new Trial(entry, member))
            .Where(trial => trial.Name.Contains(filter)),
    ];

    /// <summary>Getters are not among them: all of an object's are read after each call on it.</summary>
    public static IEnumerable<ScriptMember> MembersOf(BoundClass entry) => ScriptSurface.OwnMembers(entry)
        .Where(member => !member.NeedsObject)
        .Concat(ScriptSurface.ObjectMembers(entry).Where(member => member.Kind != MemberKind.Getter));
}
