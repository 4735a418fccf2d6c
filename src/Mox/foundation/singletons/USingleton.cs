namespace Mox.Base;

/// <summary>
/// The base of a component that registers itself as the one instance of its class. It never creates one.
/// </summary>
public abstract class USingleton<T> : Component where T : USingleton<T>
{
    /// <summary>The one that was created last; nil once any of them has been destroyed.</summary>
    public static T Instance { get; private set; } = null!;

    /// <summary>The instance of a manager, for the members that cannot do without it.</summary>
    internal static T Running =>
        Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}; it comes with GameMain.");

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy() => Instance = null!;
}
