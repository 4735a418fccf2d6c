/*
 * Draws text on a stage and counts or reads the pixels, for a label on a canvas and for a text
 * mesh in the scene. Dispose ends the stage after each test.
 */
namespace Mox.Tests;

/// <summary>At size 50 a letter of the test font is a box of 15 by 25, on whole pixels.</summary>
public sealed class TextPictureTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ATextBetweenPixelsIsDrawnAsSharplyAsOneOnThem()
    {
        Text label = new SceneObject().AddComponent<Text>();
        label.transform.SetParent(new SceneObject().AddComponent<Canvas>().transform, keepWorld: false);
        (label.font, label.fontSize, label.text, label.color) = (TestFont.Create(), 50, "ab", Color.red);
        (label.rect.sizeDelta, label.rect.anchoredPosition) = (new Vector2(51, 51), new Vector2(0.1f, 0.2f));

        Picture picture = _stage.Draw();
        // Blurred edges would raise this count of faintly red pixels and lower the next one of
        // fully red pixels. Both are 750 only if each pixel is either covered or not.
        Assert.Equal(2 * 15 * 25, picture.Count(color => color.r > 0.05f));
        Assert.Equal(2 * 15 * 25, picture.Count(color => color is { r: > 0.95f, g: 0 }));
    }

    [Fact]
    public void ATextMeshFacesTheCameraInItsColour()
    {
        TextMesh sign = new SceneObject().AddComponent<TextMesh>();
        (sign.font, sign.fontSize, sign.text, sign.color) = (TestFont.Create(), 50, "a", Color.green);
        sign.transform.localScale = new Vector3(100);
        Near.Equal(Color.green, _stage.Draw().Center);

        // An empty text must also clear the mesh that was drawn before.
        sign.text = "";
        Assert.Equal(0, _stage.Draw().Count(color => color.g > 0));
    }
}
