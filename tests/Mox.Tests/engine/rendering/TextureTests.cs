/*
 * Checks a Texture's pixels through encoding, decoding, resizing and drawing. Rows count from the
 * bottom in a Texture but from the top in an image file, which is why the decoding test looks for
 * the file's first rows at a high y.
 */
using CsCheck;
using SkiaSharp;

namespace Mox.Tests;

public sealed class TextureTests
{
    [Fact]
    public void PixelsSurviveAPngExactly() =>
        Gen.Select(Gen.Int[1, 9], Gen.Int[1, 9], Gen.Byte.Array[9 * 9 * 4]).Sample((width, height, bytes) =>
        {
            var texture = new Texture(width, height);
            // The bytes always suffice for 9 x 9 pixels, so smaller textures are given more than
            // they use. Alpha is random too, and colours must survive even where it is 0.
            texture.Write(new PixelRect(0, 0, width, height), bytes);
            Assert.Equal(texture.Pixels, Texture.Decode(texture.EncodePng())!.Pixels);
        });

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void AFilesFirstRowIsTheTexturesTopAndADamagedFileIsNoTexture(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, 32, 32));
        byte[] file = bitmap.Encode(format, 100).ToArray();

        // Row 60 from the bottom is row 3 from the top, inside the red square.
        Near.Equal(Color.red, Texture.Decode(file)!.GetPixel(5, 60));
        // Cut short, without its first byte, and empty.
        Assert.All(
            [file[..(file.Length * 3 / 4)], file[1..], []], (byte[] damaged) => Assert.Null(Texture.Decode(damaged)));
    }

    [Fact]
    public void ACoverageTextureIsWhiteWithItsAlphaAlsoAfterItHasGrown()
    {
        using var stage = new Stage();
        var coverage = new Texture(1, 1, TextureFormat.Alpha) { filter = TextureFilter.Nearest };
        stage.Add(Stage.Paint(Color.green, "Sprites/Default"), size: 64).material!.mainTexture = coverage;
        stage.Step();
        coverage.Reset(3, 3);
        stage.Step();
        // Texel (1, 1) gets 128 and (2, 2) gets 255. Each texel covers about 21 pixels, so the
        // centre is half green, (60, 60) is full green and (60, 32), on texel (2, 1), stays black.
        coverage.Write(new PixelRect(1, 1, 2, 2), [128, 0, 0, 255]);

        Picture picture = stage.Draw();
        Near.Equal(new Color(0, 0.5f, 0), picture.Center);
        Near.Equal(Color.green, picture[60, 60]);
        Near.Equal(Color.black, picture[60, 32]);
    }
}
