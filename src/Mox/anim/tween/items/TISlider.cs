/*
 * Tweens a slider's value, passing the current one through the clip on each update.
 */
namespace Mox.Tween;

/// <summary>Changes the value of a slider.</summary>
public sealed class TISlider : ComponentItem<Slider>
{
    /// <summary>
    /// Sets no target node, so no replacement is looked up.
    /// </summary>
    public static TISlider Create(Slider slider, float from, float to) =>
        new() { target2 = slider, fromFloat = from, toFloat = to };

    private protected override void Write(Slider slider, float factor) =>
        slider.value = clip.GetValue(slider.value, factor);
}
