namespace Mox.Binding;

/// <summary>
/// Tells the generator that the objects of a class and its subclasses can be destroyed. Using a member of a destroyed
/// one is an error; passing it as an argument is not.
/// </summary>
/// <param name="type">The base class.</param>
/// <param name="isAlive">Its boolean property that turns false.</param>
/// <param name="stillUsable">The other members that go on working.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class LifetimeAttribute(Type type, string isAlive, params string[] stillUsable) : Attribute
{
    public Type Type => type;
    public string IsAlive => isAlive;
    public string[] StillUsable => stillUsable;
}
