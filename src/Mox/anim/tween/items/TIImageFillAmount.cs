/*
 * Tweens an image's fillAmount: each update hands the current amount to the clip and stores what
 * it returns.
 */
namespace Mox.Tween;

/// <summary>Fills or empties a filled image.</summary>
public sealed class TIImageFillAmount : ComponentItem<Image>
{
    public static TIImageFillAmount Create(Image image, float from, float to) =>
        new() { target2 = image, fromFloat = from, toFloat = to };

    private protected override void Write(Image image, float factor) =>
        image.fillAmount = clip.GetValue(image.fillAmount, factor);
}
