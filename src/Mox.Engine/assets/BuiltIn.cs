namespace Engine;

/// <summary>The built-in resources: Data/Resources, the meshes Cube, Sphere and Quad, and "Arial.ttf".</summary>
public static class BuiltIn
{
    /// <summary>The resource of a class at a path without extension, or nil. All callers share it.</summary>
    public static T? Load<T>(string? path) where T : EngineObject =>
        path is null ? null : (T?)World.Current.Assets.Resources.Find(path, typeof(T));
}
