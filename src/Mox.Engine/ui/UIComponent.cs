using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// A component that takes part in the UI: it may react to the pointer, filter hits and ask for a size.
/// </summary>
/// <remarks>
/// An event goes to the nearest object, from the one that was hit upwards, on which a component overrides the event's
/// method; and there to every such component. So overriding one keeps that event from the objects above.
/// </remarks>
public abstract class UIComponent : Component
{
    private static readonly ConcurrentDictionary<Type, UIEventKind[]> OverriddenEvents = new();

    /// <summary>The rectangle of its object.</summary>
    public UIRect rect =>
        transform as UIRect ?? throw new InvalidOperationException($"\"{name}\" is not a UI rectangle; add a UIRect.");

    /// <summary>Whether its drags begin with the first move, rather than after the drag threshold.</summary>
    internal virtual bool DragsAtOnce => false;

    /// <summary>
    /// What it would like its width or height to be. Widths are settled before heights are asked for.
    /// </summary>
    internal virtual LayoutHint Measure(Axis axis) => LayoutHint.None;

    /// <summary>Lets it turn down a pointer that lies in the rectangle of its object's graphic.</summary>
    internal virtual bool AllowsHit(Vector2 screenPoint, Camera? camera) => true;

    internal virtual bool Receives(UIEventKind kind) =>
        Array.IndexOf(OverriddenEvents.GetOrAdd(GetType(), FindOverriddenEvents), kind) >= 0;

    internal virtual void Receive(UIEventKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case UIEventKind.PointerEnter: OnPointerEnter(pointer); break;
            case UIEventKind.PointerLeave: OnPointerLeave(pointer); break;
            case UIEventKind.Press: OnPress(pointer); break;
            case UIEventKind.Release: OnRelease(pointer); break;
            case UIEventKind.Click: OnClick(pointer); break;
            case UIEventKind.DragBegin: OnDragBegin(pointer); break;
            case UIEventKind.Drag: OnDrag(pointer); break;
            case UIEventKind.DragEnd: OnDragEnd(pointer); break;
            case UIEventKind.Drop: OnDrop(pointer); break;
            case UIEventKind.Wheel: OnWheel(pointer); break;
            case UIEventKind.Select: OnSelect(); break;
            case UIEventKind.Deselect: OnDeselect(); break;
            case UIEventKind.Submit: OnSubmit(); break;
            case UIEventKind.Cancel: OnCancel(); break;
        }
    }

    /// <summary>Each key, typed text and composition that arrives while its object is selected.</summary>
    internal virtual void OnKey(InputEvent input) { }

    protected virtual void OnPointerEnter(PointerEvent pointer) { }

    protected virtual void OnPointerLeave(PointerEvent pointer) { }

    protected virtual void OnPress(PointerEvent pointer) { }

    /// <summary>
    /// Ends every press: wherever the pointer is, and even if the object has been switched off since.
    /// </summary>
    protected virtual void OnRelease(PointerEvent pointer) { }

    /// <summary>After the release of a press that ends where it began and did not become a drag.</summary>
    protected virtual void OnClick(PointerEvent pointer) { }

    protected virtual void OnDragBegin(PointerEvent pointer) { }

    protected virtual void OnDrag(PointerEvent pointer) { }

    /// <summary>Ends every drag, even if the object has been switched off since.</summary>
    protected virtual void OnDragEnd(PointerEvent pointer) { }

    /// <summary>Something's drag has ended over this object.</summary>
    protected virtual void OnDrop(PointerEvent pointer) { }

    protected virtual void OnWheel(PointerEvent pointer) { }

    protected virtual void OnSelect() { }

    protected virtual void OnDeselect() { }

    protected virtual void OnSubmit() { }

    protected virtual void OnCancel() { }

    /// <summary>Has the layout that its object belongs to worked out again before the next drawing.</summary>
    protected void MarkLayoutDirty()
    {
        if (sceneObject.activeInHierarchy)
            World.Current.UI.Layouts.Add(transform);
    }

    /// <summary>
    /// The component of an object of this name below its own: how a control finds the parts it was not given.
    /// </summary>
    private protected T? FindPart<T>(string partName) where T : Component
    {
        foreach (Transform node in transform.Subtree())
        {
            if (node != transform && node.name == partName && node.GetComponent<T>() is { } part)
                return part;
        }

        return null;
    }

    private static UIEventKind[] FindOverriddenEvents(Type type) =>
        [.. Enum.GetValues<UIEventKind>().Where(kind => HasOverride(type, $"On{kind}"))];

    private static bool HasOverride(Type type, string methodName) => type
        .GetMember(methodName, MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic)
        .Cast<MethodInfo>()
        .Any(method => method.DeclaringType != typeof(UIComponent)
            && method.GetBaseDefinition().DeclaringType == typeof(UIComponent));
}
