namespace Mox.Binding;

/// <summary>
/// Tells the generator that methods of a class and its subclasses run listeners for the script that calls them, as an
/// event's <c>Invoke</c> does. Every listener runs; then the first one's error reaches the script, and the others are
/// reported. Without this, an error of a listener that a call runs is reported, and reaches no script.
/// </summary>
/// <param name="type">The class, or an open generic class for all of its forms.</param>
/// <param name="methods">The names of the methods.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class RunsListenersAttribute(Type type, params string[] methods) : Attribute
{
    public Type Type => type;
    public string[] Methods => methods;
}
