namespace Engine;

/// <summary>
/// Lets the pointer hit the graphics that the canvas on its object draws, while it is enabled. A canvas that overrides
/// sorting needs one of its own; a root canvas takes the pointer without one too.
/// </summary>
[Requires(typeof(Canvas))]
public sealed class PointerRaycaster : Component
{
    /// <summary>The topmost of the canvas's graphics that takes the pointer at a point of the screen.</summary>
    internal static Graphic? Cast(Canvas canvas, Vector2 screenPoint)
    {
        if (!canvas.IsOnScreen)
            return null;

        Camera? camera = canvas.root.camera;
        Ray ray = UIRect.RayAt(screenPoint, camera);
        List<BatchItem> items = canvas.Geometry.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Graphic is { takesPointer: true, IsRunning: true } graphic
                && graphic.rect.IsHitBy(ray)
                && items[i].Clip?.Admits(ray) != false
                && CanvasGroup.TakesPointerAt(graphic.transform)
                && PassesFilters(graphic, screenPoint, camera))
            {
                return graphic;
            }
        }

        return null;
    }

    private static bool PassesFilters(Graphic graphic, Vector2 screenPoint, Camera? camera)
    {
        try
        {
            foreach (Component component in graphic.sceneObject.Components)
            {
                if (component is UIComponent { IsRunning: true } filter && !filter.AllowsHit(screenPoint, camera))
                    return false;
            }

            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
