namespace Engine;

/// <summary>
/// What an object asks of its layout on one axis. A negative value leaves the matter to other components.
/// </summary>
/// <param name="Min">The size that it gets even when there is no room.</param>
/// <param name="Preferred">The size that it gets when there is enough room.</param>
/// <param name="Flexible">Its share of the room that is left after that.</param>
/// <param name="Priority">
/// Of an object's components the one with the highest decides, or else the one that asks most.
/// </param>
internal readonly record struct LayoutHint(float Min = -1, float Preferred = -1, float Flexible = -1, int Priority = 0)
{
    public static LayoutHint None => new(Min: -1);

    /// <summary>What an object's components ask for together. No value of it is negative.</summary>
    public static LayoutHint Of(UIRect rect, Axis axis)
    {
        (int Priority, float Value) min = (int.MinValue, 0), preferred = min, flexible = min;
        foreach (Component component in rect.sceneObject.Components)
        {
            if (component is not UIComponent { IsRunning: true } element)
                continue;
            LayoutHint hint = element.Measure(axis);
            Raise(ref min, (hint.Priority, hint.Min));
            Raise(ref preferred, (hint.Priority, hint.Preferred));
            Raise(ref flexible, (hint.Priority, hint.Flexible));
        }

        return new LayoutHint(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    private static void Raise(ref (int Priority, float Value) best, (int Priority, float Value) bid)
    {
        if (bid.Value >= 0 && bid.CompareTo(best) > 0)
            best = bid;
    }
}
