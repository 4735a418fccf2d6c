namespace Mox.Binding;

/// <summary>The converters of the simple types. The generator composes the others where it needs them.</summary>
internal static class Converters
{
    public static readonly BooleanConverter Boolean = new();
    public static readonly IntegerConverter<int> Int32 = new();
    public static readonly FloatConverter<float> Single = new();
    public static readonly FloatConverter<double> Double = new();
    public static readonly TextConverter Text = new();
    public static readonly BytesConverter Bytes = new();
    public static readonly AnyConverter Any = new();
}
