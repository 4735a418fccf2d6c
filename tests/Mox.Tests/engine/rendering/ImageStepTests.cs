/*
 * Checks the image steps that work on a camera's picture after its scene is drawn. AddStep
 * attaches an Effect whose delegates are the step under test, and the result is read from the
 * stage's picture. The tests cover the order of steps, orientation, depth, nested cameras,
 * failures and resizing. Two more watch for leaked GL objects and for allocations, so images
 * borrowed by a step have to be returned, as Reduce does.
 */
namespace Mox.Tests;

public sealed class ImageStepTests
{
    /// <summary>
    /// The first pass inverts the picture and the second adds 0.25 to blue, so a test can tell from
    /// the colour which passes ran.
    /// </summary>
    private const string TwoPasses = """
        @texture _MainTex white
        @pass
        @fragment
        void main() { pixel = vec4(1.0 - texture(_MainTex, v_uv).rgb, 1.0); }
        @pass
        @blend Add
        @fragment
        void main() { pixel = vec4(0.0, 0.0, 0.25, 1.0); }
        """;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnyChainOfStepsLeavesThePictureUpright(int quality)
    {
        using var stage = new Stage();
        Quality.level = quality;
        stage.Add(Stage.Paint(Color.white), size: 64).material!.mainTexture = Stage.Corners();
        Material invert = MaterialOf(TwoPasses);
        Action<RenderImage, RenderImage>[] steps =
        [
            Blit.Copy,
            (source, destination) =>
            {
                // Reads and writes the same image. The second inversion undoes the first, so the
                // corners keep their colours.
                Blit.Through(source, source, invert, 0);
                Blit.Through(source, destination, invert, 0);
            },
            Reduce,
        ];

        foreach (Action<RenderImage, RenderImage> step in steps)
        {
            // Steps pile up on the camera, so the three rounds test chains of one, two and three
            // steps. A step that turned the picture over would show in at least one of them.
            AddStep(stage.Camera, step);
            Stage.AssertShowsCorners(stage.Draw());
        }
    }

    [Fact]
    public void AFrameIsDrawnStraightIntoTheWindowWhenNothingReadsIt()
    {
        using Stage stage = Stage.InWindow();
        // One of the conditions for drawing straight into the window; the other is that no step
        // reads the picture. Each is broken in turn below.
        Quality.level = 1;
        stage.Add(Stage.Paint(Color.white), size: TestScreen.WindowSize).material!.mainTexture = Stage.Corners();
        Rendering rendering = stage.World.Rendering;

        Stage.AssertShowsCorners(stage.Draw());
        Assert.True(rendering.ScreenImage.IsWindow);

        Effect step = AddStep(stage.Camera, Blit.Copy);
        Stage.AssertShowsCorners(stage.Draw());
        Assert.False(rendering.ScreenImage.IsWindow);

        // The window has one sample a pixel.
        step.enabled = false;
        Quality.level = 2;
        Stage.AssertShowsCorners(stage.Draw());
        Assert.False(rendering.ScreenImage.IsWindow);
    }

    [Fact]
    public void StepsRunInOrderOnWhatEarlierCamerasLeftAndWithAllPasses()
    {
        using var stage = new Stage();
        stage.Camera.backgroundColor = Color.blue;
        Camera upper = stage.AddCamera();
        upper.clearMode = ClearMode.Depth;
        Material material = MaterialOf(TwoPasses);
        AddStep(upper, (source, destination) => Blit.Through(source, destination, material));
        // The lower camera's blue (0, 0, 1) becomes (1, 1, 0) when inverted, and the second pass
        // makes it (1, 1, 0.25). Had the step not seen the lower camera's picture, blue would be
        // missing from the input.
        Near.Equal(new Color(1, 1, 0.25f), stage.Draw().Center);

        Effect second = AddStep(upper, (source, destination) => Blit.Through(source, destination, material, 0));
        // The added step runs pass 0 alone on the first one's result: 1 - (1, 1, 0.25) = (0, 0,
        // 0.75).
        Near.Equal(new Color(0, 0, 0.75f), stage.Draw().Center);

        second.enabled = false;
        Near.Equal(new Color(1, 1, 0.25f), stage.Draw().Center);
    }

    [Fact]
    public void TheFourTapsLieDiagonallyAtTheGivenTexels()
    {
        using var stage = new Stage();
        // Moved by half a unit to fill exactly one pixel, (32, 32).
        stage.Add(Stage.Paint(Color.white), new Vector3(0.5f, 0.5f, 0), size: 1);
        Material taps =
            MaterialOf("@texture _MainTex white\n@fragment\nvoid main() { pixel = fourTaps(_MainTex, v_uv); }");
        AddStep(stage.Camera, (source, destination) => Blit.FourTaps(source, destination, taps, 3));

        Picture picture = stage.Draw();
        // Each of these pixels lies 3 texels off diagonally, so one of its four taps meets the
        // white pixel and gives 1 / 4.
        Assert.All(
            [picture[29, 29], picture[35, 29], picture[29, 35], picture[35, 35]],
            tap => Assert.Equal(0.25, tap.r, 0.02));
        Assert.Equal(4, picture.Count(color => color.r > 0.02));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    public void EveryStepCanReadTheScenesDepthOnRequest(bool orthographic, int quality)
    {
        using var stage = new Stage();
        Quality.level = quality;
        (stage.Camera.orthographic, stage.Camera.farClip) = (orthographic, 100);
        stage.Add(Stage.Paint(Color.red), new Vector3(0, 0, 30), size: 8);
        Material depth = MaterialOf("@fragment\nvoid main() { pixel = vec4(sceneDistance(v_uv) / 100.0); }");
        // A plain copy goes first, so the depth is read by a later step and not by the one right
        // after the scene.
        AddStep(stage.Camera, Blit.Copy);
        AddStep(stage.Camera, (source, destination) => Blit.Through(source, destination, depth));
        // Without the request the shader reads the far distance, 100 / 100 = 1.
        Assert.Equal(1, stage.Draw().Center.r, 0.01);

        stage.Camera.wantsDepthTexture = true;
        Picture picture = stage.Draw();
        // The quad at z = 30 is 40 away from the camera, which gives 40 / 100. The empty corner
        // stays at the far distance.
        Assert.Equal(0.4, picture.Center.r, 0.01);
        Assert.Equal(1, picture[2, 2].r, 0.01);
    }

    [Fact]
    public void ADisabledCameraDrawsIntoItsTargetOnDemandAlsoFromAnotherCamerasStep()
    {
        using var stage = new Stage();
        Camera hidden = stage.AddCamera();
        (hidden.enabled, hidden.cullingMask, hidden.target) = (false, 1 << 9, new RenderImage(32, 32, 16));
        AddStep(hidden, Reduce);
        stage.Add(Stage.Paint(Color.white), size: 64, layer: 9).material!.mainTexture = Stage.Corners();
        stage.Camera.cullingMask = 1;
        stage.Add(Stage.Paint(Color.white), size: 64).material!.mainTexture = hidden.target;
        // The quad shows the hidden camera's target, which is still black because a disabled
        // camera does not draw by itself.
        Near.Equal(Color.black, stage.Draw()[16, 16]);

        // Before runs ahead of the main camera's scene, so the target is filled in time for the
        // quad that shows it in the same frame.
        AddStep(stage.Camera, Blit.Copy).Before = hidden.Render;
        Stage.AssertShowsCorners(stage.Draw());
        Stage.AssertShowsCorners(new Picture(hidden.target));
    }

    [Fact]
    public void AStepThatFailsIsLoggedAndPassesThePictureOn()
    {
        using var stage = new Stage();
        stage.Camera.backgroundColor = Color.green;
        // Two failures in one frame: the camera is asked to render from within its own step, and
        // then pass 7 is requested of a material that has pass 0 alone. The errors are expected in
        // that order.
        AddStep(stage.Camera, (source, destination) => Blit.Through(source, destination, BuiltInMaterials.Copy, 7))
            .Before = stage.Camera.Render;

        Near.Equal(Color.green, stage.Draw().Center);
        Assert.Collection(stage.TakeErrors(),
            error => Assert.Contains("from its own steps", error),
            error => Assert.Contains("passes 0 to 0, not 7", error));
    }

    [Fact]
    public void ATinyScreenAResizeAndACameraThatDestroysItselfDoNoHarm()
    {
        using var stage = new Stage();
        stage.Camera.backgroundColor = Color.green;
        Effect effect = AddStep(stage.Camera, Reduce);
        // Reduce divides by 4 in whole numbers, so a width of 1 or 3 asks for an image 0 wide,
        // which must still work.
        foreach ((int width, int height) in ((int, int)[])[(1, 1), (3, 200), (90, 31)])
        {
            Screen.SetResolution(width, height, false);
            Picture picture = stage.Draw();
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Near.Equal(Color.green, picture.Center);
        }

        // The camera goes away while its own step is running. With no camera left, the following
        // frame is black.
        effect.Image = (_, _) => stage.Camera.sceneObject.DestroyImmediate();
        stage.Step();
        Near.Equal(Color.black, stage.Draw().Center);
    }

    [Fact]
    public void MakingAndDestroyingThingsLeaksNoGlObject()
    {
        using var stage = new Stage(16, 16);
        Effect effect = AddStep(stage.Camera, Reduce);
        int CountAfter(int rounds)
        {
            for (int i = 0; i < rounds; i++)
            {
                // Widths from 16 to 22 and both quality levels make the images change size and
                // sample count over and over.
                Screen.SetResolution(16 + i % 7, 16, false);
                Quality.level = 1 + i % 2;
                MeshRenderer shape =
                    stage.Add(Stage.Paint(Color.white), mesh: Mesh.Rectangle(new Rect(0, 0, 1, 1), default));
                Texture texture = shape.material!.mainTexture = Stage.Corners();
                effect.enabled = true;
                stage.Step();
                effect.enabled = false;
                Array.ForEach<EngineObject>([texture, shape.mesh!, shape.sceneObject], made => made.Destroy());
            }

            // Objects that are released some frames late must be gone before counting, or they
            // would look like leaks.
            stage.Step(10);
            return stage.Screen.CountGlObjects();
        }

        // Both numbers of rounds are even, so both counts are taken at quality level 2. An odd
        // number would end at level 1 and might compare different sets of images.
        Assert.Equal(CountAfter(2), CountAfter(200));
    }

    [Fact]
    public void AStillSceneWithEffectsAllocatesNothing()
    {
        using var stage = new Stage();
        new SceneObject().AddComponent<Light>();
        new SceneObject().AddComponent<Projector>().material = Stage.Paint(Color.red, "Sprites/Default");
        new SceneObject().AddComponent<SpriteRenderer>().sprite = new Sprite(Stage.Corners());
        for (int i = 0; i < 40; i++)
            stage.Add(Stage.Paint(Color.gray, ShaderLibrary.Lit), new Vector3(i, 0, 0), 2, BuiltInMeshes.Cube);
        // Both cameras borrow an image each frame, so this also requires that borrowed images are
        // reused and not made anew.
        AddStep(stage.Camera, Reduce);
        AddStep(stage.AddCamera(), Reduce);

        Assert.Equal(0, Allocations.Of(() => stage.Step(10)));
    }

    [Fact]
    public void StepsRunWithoutADeviceToo()
    {
        using var world = new TestWorld();
        List<int> widths = [];
        AddStep(new SceneObject().AddComponent<Camera>(), (source, destination) =>
        {
            Reduce(source, destination);
            widths.Add(source.width);
        });

        world.Step(2);
        // One entry a frame, each as wide as the default screen. The step runs in full, borrowing
        // included, although there is nothing to draw on.
        Assert.Equal([1280, 1280], widths);
    }

    private static Material MaterialOf(string shader) => new(ShaderReader.Read("Test.shader", shader));

    private static void Reduce(RenderImage source, RenderImage destination)
    {
        RenderImage small = RenderImage.Borrow(source.width / 4, source.height / 4);
        Blit.Copy(source, small);
        Blit.Copy(small, destination);
        // Returned after the last copy that reads it, since a returned image may be lent out
        // again.
        small.Return();
    }

    /// <summary>
    /// Each call adds another component to the same object, and the steps run in the order in which
    /// they were added.
    /// </summary>
    private static Effect AddStep(Camera camera, Action<RenderImage, RenderImage> image)
    {
        Effect effect = camera.sceneObject.AddComponent<Effect>();
        effect.Image = image;
        return effect;
    }

    private sealed class Effect : ImageStep
    {
        public Action? Before;
        /// <summary>
        /// Must be set before the camera draws, while Before may stay null.
        /// </summary>
        public Action<RenderImage, RenderImage>? Image;

        internal override void OnBeforeRender() => Before?.Invoke();

        internal override void OnImage(RenderImage source, RenderImage destination) => Image!(source, destination);
    }
}
