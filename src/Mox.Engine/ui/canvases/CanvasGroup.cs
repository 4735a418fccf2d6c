namespace Engine;

/// <summary>Fades or disables its object and everything below it as one. Nested groups add up.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>From 0, invisible, to 1. An invisible group still takes the pointer.</summary>
    public float alpha { get; set => Change(ref field, Maths.Saturate(value)); } = 1;

    /// <summary>When false, the controls in it ignore the player.</summary>
    public bool interactable { get; set => Change(ref field, value); } = true;

    /// <summary>When false, the pointer passes through all of it.</summary>
    public bool takesPointer { get; set; } = true;

    internal static float AlphaAt(Transform node) =>
        Nearest(node) is { } group ? group.alpha * (group.transform.parent is { } above ? AlphaAt(above) : 1) : 1;

    internal static bool IsInteractableAt(Transform node) => AllAllow(node, static group => group.interactable);

    internal static bool TakesPointerAt(Transform node) => AllAllow(node, static group => group.takesPointer);

    protected override void OnEnable() => Spread();

    protected override void OnDisable() => Spread();

    private static CanvasGroup? Nearest(Transform? node)
    {
        for (; node is not null; node = node.parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsRunning: true } group)
                return group;
        }

        return null;
    }

    private static bool AllAllow(Transform? node, Predicate<CanvasGroup> allows) =>
        Nearest(node) is not { } group || (allows(group) && AllAllow(group.transform.parent, allows));

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        if (IsRunning)
            Spread();
    }

    private void Spread()
    {
        foreach (Transform node in transform.Subtree(includeInactive: false))
        {
            foreach (Component component in node.sceneObject.Components)
            {
                (component as Graphic)?.ForgetGroupAlpha();
                (component as Control)?.RefreshTint();
            }
        }
    }
}
