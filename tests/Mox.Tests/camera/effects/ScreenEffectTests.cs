/*
 * Tests the camera effects by the pixels they leave. Each test puts coloured squares on a Stage of
 * 128 x 128, adds effects to the camera's object, draws, and samples the Picture at chosen places.
 * One world unit is one pixel at the start, the world's origin is the middle of the picture and y
 * grows upwards, so a square at (-32, 32) is centred on pixel (32, 96). The last tests switch
 * whole sets of effects to look for flipped images, leaked GL objects, trouble with tiny windows
 * and allocations.
 */
using Mox.Cam;

namespace Mox.Tests;

public sealed class ScreenEffectTests : IDisposable
{
    private const int Side = 128;
    private const int Middle = Side / 2;

    private readonly Stage _stage = new(Side, Side);

    private SceneObject Node => _stage.Camera.sceneObject;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Bloom.Resolution.Low, Bloom.BlurType.Standard)]
    [InlineData(Bloom.Resolution.High, Bloom.BlurType.Sgx)]
    public void BloomBrightensTheNeighboursOfABrightSpotAndNotADarkField(Bloom.Resolution size, Bloom.BlurType blur)
    {
        var dark = new Color(0.2f, 0.2f, 0.2f, 1);
        _stage.Camera.backgroundColor = dark;
        // The square covers pixels 52 to 75. The samples at 80 and 47 are each the fifth pixel
        // outside it, one to the right and one below, so the glow must spread both ways.
        _stage.Add(Stage.Paint(Color.white), size: 24);
        Zov_Bloom bloom = Node.AddComponent<Zov_Bloom>();
        (bloom.resolution, bloom.blurType) = (size, blur);

        Picture picture = _stage.Draw();
        Assert.InRange(picture.Brightness(Middle + 16, Middle), 0.3f, 0.7f);
        Assert.InRange(picture.Brightness(Middle, Middle - 17), 0.3f, 0.7f);
        Near.Equal(dark, picture[4, 4]);

        // A further blur pass must carry light outwards: pixel 108, far from the square, has to
        // become brighter than before.
        bloom.blurIterations = 2;
        Assert.True(_stage.Draw().Brightness(Middle + 44, Middle) > picture.Brightness(Middle + 44, Middle));
        bloom.intensity = 0;
        Near.Equal(dark, _stage.Draw()[Middle + 16, Middle]);
    }

    [Fact]
    public void AnEffectWithoutAUsableShaderLeavesThePictureAlone()
    {
        FillWithCorners();
        CameraBloom missing = Node.AddComponent<CameraBloom>(), broken = Node.AddComponent<CameraBloom>();
        missing.fastBloomShader = null;
        broken.fastBloomShader = ShaderReader.Read("Broken.shader", "@fragment\nnonsense");
        CameraDOF distanceBlur = Node.AddComponent<CameraDOF>();
        Node.AddComponent<CameraEffect>();
        Node.AddComponent<CameraShader>();

        Stage.AssertShowsCorners(_stage.Draw());
        _stage.Step();
        Assert.False(missing.enabled || broken.enabled || distanceBlur.enabled);
        // The null shader gives one line and the broken one gives two. The CameraDOF without a
        // shader is switched off too, but adds no line.
        Assert.Collection(
            _stage.TakeErrors(),
            line => Assert.Equal("Missing shader in Camera (CameraBloom)", line),
            line => Assert.Contains("Broken", line),
            line => Assert.EndsWith("on effect Camera (CameraBloom) is not supported on this platform!", line));
    }

    [Fact]
    public void TheOutlineAppearsAroundTheChosenLayerOnly()
    {
        // This square covers pixels 16 to 47 across and 80 to 111 up, so 15, 48, 79 and 112 are
        // the first pixels outside its four sides.
        _stage.Add(Stage.Paint(Color.blue), new Vector3(-32, 32, 0), 32, layer: 3);
        _stage.Add(Stage.Paint(Color.blue), new Vector3(32, -32, 0), 32);
        CameraOutline outline = CameraUtil.Outline(_stage.Camera, 1 << 3);
        outline.outlineColor = Color.red;

        Picture picture = _stage.Draw();
        Assert.All([picture[15, 96], picture[48, 96], picture[32, 79], picture[32, 112]],
            rim => Near.Equal(Color.red, rim));
        Near.Equal(Color.blue, picture[17, 96]);
        // These two strips touch the lower and left sides of the other square, which is not on
        // layer 3. Any rim there would make the sum more than zero.
        Assert.Equal(0, picture.Brightness(Middle, 0, Middle, 16) + picture.Brightness(Middle, 0, 16, Middle));

        outline.enabled = false;
        // A second call returns the component that is already there, now with a mask that selects
        // no layer, so no red may remain. The child count shows that no second helper object was
        // added.
        Assert.Same(outline, CameraUtil.Outline(_stage.Camera, 0));
        Assert.Equal(0, _stage.Draw().Count(color => color.r > 0));
        Assert.Equal(1, Node.transform.childCount);
    }

    [Fact]
    public void TheOutlineFollowsItsCameraWhenItZooms()
    {
        _stage.Add(Stage.Paint(Color.blue), new Vector3(-32, 32, 0), 32, layer: 3);
        CameraUtil.Outline(_stage.Camera, 1 << 3).outlineColor = Color.red;
        Near.Equal(Color.red, _stage.Draw()[15, 96]);

        // Doubling the size halves the scale: the square now covers 40 to 55 across and 72 to 87
        // up, and the samples lie one or two pixels outside. The old rim at (15, 96) must be gone.
        _stage.Camera.orthographicSize = Side;
        Picture picture = _stage.Draw();
        Assert.All([picture[39, 80], picture[57, 80], picture[48, 71], picture[48, 89]],
            rim => Near.Equal(Color.red, rim));
        Near.Equal(Color.black, picture[15, 96]);
    }

    [Fact]
    public void AnOutlineSwitchedOffBeforeItsImageStepGivesItsLayerImageBack()
    {
        CameraOutline outline = CameraUtil.Outline(_stage.Camera, 1 << 3);
        RenderImage? layers = null, next = null;
        Node.AddComponent<BeforeRender>().Action = () =>
        {
            // The image has to be read before the outline is switched off, while the helper camera
            // still draws into it. Borrowing one of the same size straight afterwards returns the
            // same object only if the outline gave it back.
            layers = Node.transform.Find(CameraOutline.NODE)!.GetComponent<Camera>()!.target;
            outline.enabled = false;
            next = RenderImage.Borrow(Side, Side);
        };

        _stage.Step();
        Assert.NotNull(layers);
        Assert.Same(layers, next);
    }

    [Theory]
    [InlineData(typeof(CameraDepthOfFiled), 1, "Mox_Mobile/DiffuseVF")]
    [InlineData(typeof(CameraDepthOfFiled), 2, "Mox_Mobile/DiffuseVF")]
    [InlineData(typeof(CameraDepthOfFiled), 1, "Sprites/Default")]
    [InlineData(typeof(CameraDOF), 1, "Mox_Mobile/DiffuseVF")]
    public void DepthOfFieldBlursTheFarEdgeAndNotTheFocusedOne(Type effect, int quality, string shader)
    {
        Quality.level = quality;
        // The upper half has a white and a black square side by side at depth 0, meeting at x 64.
        // The lower left square lies 50 units further away, against the bare background.
        _stage.Add(Stage.Paint(Color.white, shader), new Vector3(-32, 32, 0), 64);
        _stage.Add(Stage.Paint(Color.black, shader), new Vector3(32, 32, 0), 64);
        _stage.Add(Stage.Paint(Color.white, shader), new Vector3(-32, -32, 50), 64);
        // An invisible sprite in front of the far square, at the focused depth. The edge behind it
        // must still blur, so the sprite must not count as the depth of what is seen through it.
        _stage.Add(Stage.Paint(Color.clear, "Sprites/Default"), new Vector3(0, -32, 0), 64);
        (Node.AddComponent(effect) as CameraDOF)?.shader = Shader.Find("Mox/DistanceBlur");

        Picture picture = _stage.Draw();
        Assert.Equal((1, 0), (picture.Brightness(Middle - 1, 96), picture.Brightness(Middle, 96)));
        Assert.InRange(picture.Brightness(Middle - 1, 32), 0.5f, 0.9f);
        Assert.InRange(picture.Brightness(Middle, 32), 0.1f, 0.5f);
    }

    [Fact]
    public void AThingInFocusGetsNoHalo()
    {
        // The square covers pixels 43 to 90 across. Pixel 90 must stay fully white and 92 nearly
        // black: the blurred background may not pick up light from the sharp square.
        _stage.Add(Stage.Paint(Color.white), new Vector3(3, 3, 0), 48);
        Node.AddComponent<CameraDepthOfFiled>();

        Picture picture = _stage.Draw();
        Assert.Equal(1, picture.Brightness(Middle + 26, Middle));
        Assert.InRange(picture.Brightness(Middle + 28, Middle), 0, 0.1f);
    }

    [Theory]
    [InlineData("Sprites/Default", "Quad")]
    [InlineData("Sprites/Default", "Cube")]
    [InlineData("Mox_Mobile/DiffuseVF", "Quad")]
    public void AReceiverThatShowsItsBackIsShadowedOnce(string shader, string mesh)
    {
        MeshRenderer wall = _stage.Add(Stage.Paint(Color.white, shader), new(0, 0, 64), 64, BuiltInMeshes.Find(mesh));
        (wall.transform.forward, wall.material!.IsTwoSided) = (-Vector3.UnitZ, true);
        // The caster is on layer 1, which the camera's mask leaves out, so only its shadow can
        // reach the picture. One shadow turns white into 0.5; darkening the wall for both of its
        // faces would give less.
        _stage.Add(Stage.Paint(Color.red), layer: 1);
        _stage.Camera.cullingMask = 1;
        CameraShadow shadow = new SceneObject().AddComponent<CameraShadow>();
        (shadow.transform.position, shadow.layerCaster, shadow.layerReceiver) = (new Vector3(0, 0, -1), 2, 1);

        Assert.Equal(0.5f, _stage.Draw().Center.r, 0.02f);
    }

    [Fact]
    public void TheTwoPassBlurSoftensBothDirections()
    {
        // The square ends at pixel 79, so 81 lies just outside it. Light must arrive there both
        // across and upwards, which takes both passes.
        _stage.Add(Stage.Paint(Color.white), size: 32);
        CameraEffect effect = Node.AddComponent<CameraEffect>();
        effect.blurShader = Shader.Find("Mox/Blur");
        effect.onePixelWidth = effect.onePixelHeight = 1f / Side;

        Picture picture = _stage.Draw();
        Assert.InRange(picture.Brightness(Middle + 17, Middle), 0.1f, 0.5f);
        Assert.InRange(picture.Brightness(Middle, Middle + 17), 0.1f, 0.5f);
    }

    [Fact]
    public void TheRadialBlurStreaksOutwardOnlyAndKeepsAShaderThatIsSet()
    {
        // The square is centred on pixel 104. Light may appear at 114, away from the middle of the
        // picture, but not at 94 on the inner side, nor above the square.
        _stage.Add(Stage.Paint(Color.white), new Vector3(40, 0, 0));
        CameraShader effect = CameraUtil.RadialBlur(_stage.Camera);
        Picture picture = _stage.Draw();
        Assert.InRange(picture.Brightness(Middle + 50, Middle), 0.2f, 0.8f);
        Assert.Equal(0, picture.Brightness(Middle + 30, Middle) + picture.Brightness(Middle + 40, Middle + 11));

        effect.shader = Shader.Find("Mox/Copy");
        Assert.Equal(0, _stage.Draw().Brightness(Middle + 50, Middle));
        effect.enabled = false;
        Assert.Equal("Mox/Copy", CameraUtil.RadialBlur(_stage.Camera).shader!.name);
        Assert.True(effect.enabled);
    }

    [Fact]
    public void NothingIsUpsideDownOrMirroredAfterAnyEffectNorAfterAll()
    {
        FillWithCorners();
        ImageStep[] effects = [.. ScreenEffects.AddAll(_stage.Camera).OfType<ImageStep>()];
        // Each round leaves one image effect on, and the null at the end stands for a round with
        // all of them on. A flip that two effects cancel between them would still show when each
        // runs alone.
        foreach (ImageStep? only in effects.Append(null))
        {
            Array.ForEach(effects, effect => effect.enabled = only is null || effect == only);
            Picture picture = _stage.Draw();
            Near.Equal(Color.red, picture[8, Side - 8], 0.2f);
            Near.Equal(Color.green, picture[Side - 8, Side - 8], 0.2f);
            Near.Equal(Color.blue, picture[8, 8], 0.2f);
        }
    }

    [Fact]
    public void SwitchingEffectsWhileTheWindowChangesSizeLeaksNoGlObject()
    {
        FillWithCorners();
        Component[] effects = ScreenEffects.AddAll(_stage.Camera);
        int CountAfter(int rounds)
        {
            for (int i = 0; i < rounds; i++)
            {
                // The size changes every 50 rounds: round 150 gives a width of 1 + 3 % 2 * 8 = 9
                // and a height of 2. Images of many sizes are thus asked for in one run.
                Screen.SetResolution(1 + i / 50 % 2 * 8, 1 + i / 100, false);
                Array.ForEach(effects, effect => effect.enabled = true);
                _stage.Step();
                Array.ForEach(effects, effect => effect.enabled = false);
            }

            _stage.Step(10);
            return _stage.Screen.CountGlObjects();
        }

        // The short run goes first and sets the baseline. Whatever a round or a size left behind
        // would make the second count larger.
        Assert.Equal(CountAfter(2), CountAfter(1000));
    }

    [Fact]
    public void AWindowOfOnePixelDoesNoHarm()
    {
        FillWithCorners();
        ScreenEffects.AddAll(_stage.Camera);
        Picture before = _stage.Draw();
        Screen.SetResolution(1, 1, false);
        _stage.Step();
        Assert.Equal(1, _stage.Draw().Width);

        Screen.SetResolution(Side, Side, false);
        _stage.Step();
        Assert.Equal(before.Center, _stage.Draw().Center);
    }

    [Fact]
    public void AStillSceneWithEveryEffectAllocatesNothing()
    {
        FillWithCorners();
        _stage.Add(Stage.Paint(Color.white), new Vector3(0, 0, -1), layer: 1);
        ScreenEffects.AddAll(_stage.Camera);
        // The scene and the effects are set up outside the measured call, so only the stepping is
        // counted.
        Assert.Equal(0, Allocations.Of(() => _stage.Step(2)));

        // A larger picture takes more halvings and more borrowed images.
        Screen.SetResolution(640, 360, false);
        Assert.Equal(0, Allocations.Of(() => _stage.Step(2)));
    }

    private void FillWithCorners() =>
        _stage.Add(Stage.Paint(Color.white), size: Side).material!.mainTexture = Stage.Corners();

    /// <summary>
    /// Lets a test run its own code in the middle of a step, before rendering. With no Action set
    /// it does nothing.
    /// </summary>
    private sealed class BeforeRender : CameraStep
    {
        public Action? Action;

        internal override void OnBeforeRender() => Action?.Invoke();
    }
}
