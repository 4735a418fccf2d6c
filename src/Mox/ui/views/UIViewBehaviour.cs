namespace Mox.UI;

/// <summary>Holds a view's initialisation back until its node is first active.</summary>
internal sealed class UIViewBehaviour : Component
{
    private Action? _onStart;

    public static UIViewBehaviour? Create(SceneObject? node, Action onStart)
    {
        UIViewBehaviour? behaviour = node?.AddComponent<UIViewBehaviour>();
        behaviour?._onStart = onStart;
        return behaviour;
    }

    protected override void OnStart() => _onStart?.Invoke();

    protected override void OnDestroy() => _onStart = null;
}
