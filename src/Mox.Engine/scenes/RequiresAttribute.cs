namespace Engine;

/// <summary>Names a component that is added first when an object that lacks it gets the marked one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
internal sealed class RequiresAttribute(Type component) : Attribute
{
    public Type Component => component;
}
