namespace Mox.Tween;

/// <summary>Scrolls a view sideways; 0 is its left end and 1 its right.</summary>
public sealed class TIScrollRectHorizontal : ComponentItem<ScrollView>
{
    public static TIScrollRectHorizontal Create(ScrollView view, float from, float to) =>
        new() { target2 = view, fromFloat = from, toFloat = to };

    private protected override void Write(ScrollView view, float factor) =>
        view.horizontalPosition = clip.GetValue(view.horizontalPosition, factor);
}
