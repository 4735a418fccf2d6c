namespace Mox.Binding;

/// <summary>Keeps scripts from constructing a class and its subclasses, and tells them what to do instead.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class NoConstructorAttribute(Type type, string advice) : Attribute
{
    public Type Type => type;
    public string Advice => advice;
}
