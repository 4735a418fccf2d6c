namespace Mox.Binding;

/// <summary>
/// Shows scripts the public members of a class, a structure or an enumeration. The static partial class that carries
/// these attributes is a binding list: the generator gives it <c>GetBindList()</c>, with the entries in their order.
/// </summary>
/// <remarks>
/// An open generic class stands for each of its forms that a member of a listed class gives out:
/// <c>Event&lt;bool&gt;</c> is then named <c>EventOfBoolean</c>.
/// </remarks>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal class BindAttribute(Type type) : Attribute
{
    public Type Type => type;

    /// <summary>The dotted name for scripts, when it is not the type's own.</summary>
    public string? Name { get; set; }

    /// <summary>
    /// For a type that is not ours to design: the members to show, separated by spaces. Overloads that cannot be
    /// bound are then left out. The indexer is "Item".
    /// </summary>
    public string? Only { get; set; }

    /// <summary>
    /// For a type that is not ours to design: a static class whose extension methods scripts see as methods of the
    /// type. One that takes the same parameters as a method of the type stands in for it.
    /// </summary>
    public Type? Extensions { get; set; }
}
