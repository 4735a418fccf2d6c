using System.Reflection;

namespace Mox.Binding;

internal static class EmbeddedFile
{
    /// <summary>The content of a file that is built into an assembly.</summary>
    public static byte[] Read(Assembly assembly, string name)
    {
        using Stream stream = assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"{name} is not embedded in {assembly.GetName().Name}.");
        byte[] content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }
}
