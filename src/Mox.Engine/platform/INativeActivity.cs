namespace Engine;

/// <summary>The native side of an Android app. It answers later through <see cref="NativeMessages"/>.</summary>
internal interface INativeActivity
{
    /// <summary>Calls a method by its name. The result is a text, an integer, bytes, or null for none.</summary>
    /// <exception cref="MissingMethodException">No method has that name and takes so many arguments.</exception>
    object? Call(string method, params string[] arguments);
}
