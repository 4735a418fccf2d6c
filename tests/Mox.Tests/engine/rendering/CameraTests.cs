/*
 * Checks the camera's conversions between world, screen and ray. Fixed numbers pin down the units
 * first, then random points go to the screen and back under three projections. The last test
 * compares the conversion with the pixels that are really drawn.
 */
using CsCheck;

namespace Mox.Tests;

public sealed class CameraTests
{
    [Fact]
    public void ScreenPointsAreInPixelsFromTheBottomLeftWithTheDistanceInZ()
    {
        using var world = new TestWorld();
        Camera camera = new SceneObject().AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        // The camera's own scale must not affect the conversions.
        camera.transform.localScale = new Vector3(3);
        camera.fieldOfView = 90;
        // At 90° half the height, 360 pixels, spans as much as the distance. So 5 / 10 * 360 = 180
        // to the right and 10 / 10 * 360 = 360 above the middle.
        Near.Equal(new Vector3(640 + 180, 720, 10), camera.WorldToScreenPoint(new Vector3(5, 10, 0)));
        // Behind the camera the distance is negative, and dividing by it mirrors x to the left.
        Near.Equal(new Vector3(640 - 180, 360, -10), camera.WorldToScreenPoint(new Vector3(5, 0, -20)));
        Near.Equal(camera.transform.position, camera.ScreenToWorldPoint(new Vector3(7, 9, 0)));
        Near.Equal(new Vector3(0, 0.3f, -9.7f), camera.ScreenPointToRay(new Vector2(640, 720)).origin);

        (camera.orthographic, camera.target) = (true, new RenderImage(100, 50));
        // The target is twice as wide as high, so a half height of 5 gives a half width of 10.
        Near.Equal(new Vector3(10, -5, -10), camera.ScreenToWorldPoint(new Vector3(100, 0, 0)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APointComesBackFromTheScreenAndLiesOnItsRay(bool orthographic, bool isSkewed)
    {
        using var world = new TestWorld();
        Camera camera = new SceneObject().AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.transform.position = new Vector3(3, 20, -7);
        camera.transform.eulerAngles = new Vector3(50, 30, 10);
        if (isSkewed)
            camera.CustomProjection = camera.StandardProjection with { M21 = 0.3f, M31 = 0.2f, M32 = -0.4f };

        // Points start in camera space with z from 1, so they lie in front. One thread, because
        // the samples share one camera.
        Gen.Select(Gen.Float[-20, 20], Gen.Float[-20, 20], Gen.Float[1, 200]).Sample((x, y, z) =>
        {
            Vector3 point = camera.transform.TransformPoint(new Vector3(x, y, z));
            Vector3 onScreen = camera.WorldToScreenPoint(point);
            Near.Equal(point, camera.ScreenToWorldPoint(onScreen));
            Ray ray = camera.ScreenPointToRay(onScreen.XY());
            Near.Equal(point, ray.GetPoint(Vector3.Distance(ray.origin, point)), 0.01f);
        }, threads: 1);
    }

    [Fact]
    public void AnObjectIsDrawnWhereTheConversionSaysItIs()
    {
        using var stage = new Stage(96, 64);
        stage.Camera.orthographic = false;
        stage.Camera.transform.eulerAngles = new Vector3(10, 15, 30);
        var place = new Vector3(5, 1, 2);
        stage.Add(Stage.Paint(Color.red), place, 1, BuiltInMeshes.Sphere);

        Picture picture = stage.Draw();
        Near.Equal(Color.red, picture[stage.Camera.WorldToScreenPoint(place)]);
        // The upper bound shows that the sphere is small, so the red pixel above really tells
        // where it is.
        Assert.InRange(picture.Count(color => color == Color.red), 8, 30);
    }
}
