namespace Mox.Tween;

/// <summary>Scrolls a view up or down; 0 is its bottom and 1 its top.</summary>
public sealed class TIScrollRectVertical : ComponentItem<ScrollView>
{
    public static TIScrollRectVertical Create(ScrollView view, float from, float to) =>
        new() { target2 = view, fromFloat = from, toFloat = to };

    private protected override void Write(ScrollView view, float factor) =>
        view.verticalPosition = clip.GetValue(view.verticalPosition, factor);
}
