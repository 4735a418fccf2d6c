namespace Mox.Base;

/// <summary>The base of a plain class with one instance, which is made when the class is first used.</summary>
internal abstract class Singleton<T> where T : class, new()
{
    public static T? Instance { get; private set; } = new();

    /// <summary>Drops the instance for good.</summary>
    public static void SetNull() => Instance = null;
}
