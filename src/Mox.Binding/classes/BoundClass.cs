namespace Mox.Binding;

/// <summary>An entry of a binding list. Its type is not even loaded until something asks for its description.</summary>
/// <param name="name">The dotted name for scripts.</param>
/// <param name="typeName">What <see cref="Type.ToString"/> gives for the type.</param>
/// <param name="describe">The generated glue.</param>
internal sealed class BoundClass(string name, string typeName, Func<ClassDescription> describe)
{
    public string Name => name;
    public string TypeName => typeName;
    public ClassDescription Description => field ??= describe();
    public Type Type => Description.Type;

    public override string ToString() => name;
}
