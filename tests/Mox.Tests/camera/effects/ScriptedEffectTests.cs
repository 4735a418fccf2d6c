/*
 * Puts effects on the start scene's cameras from Lua and checks the captured screen of 256 x 256.
 * The constructor attaches the game to a TestScreen and defines the Lua helpers box and graphic,
 * with which the tests build their scenes. Draw advances the game before it captures, so changes
 * made by a script or through CameraManager show in the next picture.
 */
using Mox.Cam;

namespace Mox.Tests;

/// <summary>Scripts put effects on the cameras of the built-in start scene.</summary>
public sealed class ScriptedEffectTests : IDisposable
{
    private readonly TestScreen _screen = new(256, 256);
    private readonly TestGame _game;

    public ScriptedEffectTests()
    {
        _game = new TestGame(_screen.Attach);
        _game.Set("Cube", BuiltInMeshes.Cube);
        // The helper box returns the scene object, but graphic returns the component it made. It
        // parents its object to the Canvas beside the map camera, and side is the width and height
        // of the square.
        _game.Run("""
            Cam, Cameras, V3 = Mox.Cam, Mox.Cam.CameraManager, Engine.Vector3

            function box(position, size, layer)
                local object = Engine.SceneObject()
                object.layer, object.transform.position, object.transform.localScale = layer, position, size
                local renderer = object:AddComponent(Engine.MeshRenderer)
                renderer.mesh, renderer.material = Cube, Engine.Material(Engine.Shader.Find("Mox_Mobile/DiffuseVF"))
                return object
            end

            function graphic(class, side)
                local object = Engine.SceneObject()
                object.layer = 5
                local made = object:AddComponent(class)
                object.transform:SetParent(Cameras.mapTF.parent:Find("Canvas"), false)
                object.transform.sizeDelta = Engine.Vector2(side, side)
                return made
            end
            """);
    }

    public void Dispose()
    {
        // The game goes first and the screen it draws on after it, even if disposing of the game
        // throws.
        using (_screen)
            _game.Dispose();
    }

    [Theory]
    [InlineData("Cameras.mapNode:AddComponent(Cam.CameraBloom).intensity = 1")]
    [InlineData("Cameras.mapNode:AddComponent(Cam.CameraBlurAndFlares)")]
    [InlineData("Cam.CameraUtil.RadialBlur(Cameras.map)")]
    [InlineData("Cam.CameraUtil.Outline(Cameras.map, 1)")]
    public void AnEffectShowsOnTheMapAndLeavesTheUIUntouched(string switchOn)
    {
        _game.Run("box(V3(3, 0, 0), V3(2, 2, 0.01), 0) graphic(Engine.Image, 16)");
        // The box ends at x 4, so this point lies just outside its right edge: black until an
        // effect spreads light or draws a rim there.
        Vector3 beside = CameraManager.map!.WorldToScreenPoint(new Vector3(4.15f, 0, 0));
        Near.Equal(Color.black, Draw()[beside]);

        _game.Run(switchOn);
        Picture picture = Draw();
        Assert.True(picture[beside].r > 0.2f);
        // The image fills pixels 120 to 135 and must stay fully white. The strip to its left must
        // stay black, which it would not if the effect also worked on the UI.
        Assert.Equal((1, 0), (picture.Brightness(120, 120, 16, 16), picture.Brightness(112, 112, 8, 32)));
    }

    [Fact]
    public void ACapturedBlurStaysInItsRawImageWhileTheCameraGoesOn()
    {
        // The capture happens once: afterwards the effect is off, the camera has no target and the
        // image holds a snapshot a quarter of the screen wide. A second call reuses both. The
        // white box is destroyed before drawing, so any white seen later comes from the snapshot.
        _game.Run("""
            white, backdrop = box(V3(-5, 5, 0), V3(10, 10, 0.01), 0), graphic(Engine.RawImage, 256)
            local blur = Cam.CameraUtil.CaptureBlur(Cameras.map, backdrop)
            local snapshot = backdrop.texture
            assert(not blur.enabled and Cameras.map.target == nil and snapshot.width == 64)
            assert(Cam.CameraUtil.CaptureBlur(Cameras.map, backdrop) == blur and backdrop.texture == snapshot)
            white:Destroy()
            """);

        Picture picture = Draw();
        // The box filled the upper left quarter. Pixel 144 is 16 to the right of its edge and
        // shows the blur, while (16, 16) is too far below to get much light.
        Assert.InRange(picture.Brightness(16, 240), 0.9f, 1);
        Assert.InRange(picture.Brightness(144, 240), 0.1f, 0.45f);
        Assert.InRange(picture.Brightness(16, 16), 0, 0.1f);

        _game.Run("backdrop.texture = Engine.Texture(2, 3)");
        Assert.Contains(
            "shows a Texture of 2 x 3 pixels; expected a RenderImage",
            _game.Error("Cam.CameraUtil.CaptureBlur(Cameras.map, backdrop)"));
    }

    [Theory]
    [InlineData("Cameras.shadowNode")]
    [InlineData("Engine.SceneObject()")]
    public void TheShadowFallsAwayFromTheLightAndOnReceiversOnly(string node)
    {
        // The light falls at 45 degrees towards positive x, so the plate at height 4 shades the
        // floor around x 4, for z from -2 to 4. The floor is split at z 0, and only the half on
        // layer 9 receives.
        _game.Run($"""
            Cameras.mapTF.position, Cameras.mapTF.eulerAngles = V3(0, 20, 0), V3(90, 0, 0)
            box(V3(0, -0.5, 10), V3(40, 1, 20), 9)
            box(V3(0, -0.5, -10), V3(40, 1, 20), 0)
            box(V3(0, 4, 1), V3(2, 0.01, 6), 10)

            shadow = {node}:AddComponent(Cam.CameraShadow)
            shadow.transform.position, shadow.transform.eulerAngles = V3(-20, 20, 0), V3(45, 90, 0)
            shadow.layerCaster, shadow.layerReceiver = 2 ^ 10, 2 ^ 9
            """);
        float LightAt(float x, float z) => Draw()[CameraManager.map!.WorldToScreenPoint(new Vector3(x, 0, z))].g;

        Assert.InRange(LightAt(4, 3), 0.3f, 0.7f);
        // In turn: the side towards the light, past the end of the shadow, the floor that does not
        // receive, and the plate itself seen from above.
        Assert.All([LightAt(-4, 3), LightAt(4, 6), LightAt(4, -1), LightAt(0, 1)], light => Assert.Equal(1, light));

        // Mask 1 selects layer 0, so the two halves of the floor swap roles.
        _game.Run("shadow.layerReceiverInt = 1");
        Assert.True(LightAt(4, 3) == 1 && LightAt(4, -1) < 0.7f);
        // The plate is about 25 units along the light's direction, so a reach of 10 ends before it
        // and the shadow disappears.
        _game.Run("shadow.far = 10 shadow:LocalUpdate()");
        Assert.Equal(1, LightAt(4, -1));
        _game.Run("shadow.far = 100 shadow:LocalUpdate() shadow:Destroy()");
        Assert.Equal(1, LightAt(4, -1));
        // Anything that the destroyed shadow left among the rendering cameras would raise this
        // count.
        Assert.Equal(2, _game.World.Rendering.Cameras.Count);
    }

    private Picture Draw()
    {
        _game.Step();
        return _screen.Capture();
    }
}
