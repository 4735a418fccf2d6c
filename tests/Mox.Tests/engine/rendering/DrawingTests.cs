/*
 * Draws small scenes and compares single pixels or counts of pixels with colours worked out by
 * hand. A Stage supplies the world, the camera and the picture; by default one world unit covers
 * one pixel and the origin lies at pixel (32, 32). Most tests draw, change one thing and draw
 * again, so they also show that a change reaches the next picture. Sheet and Marker feed the
 * drawing code directly where no ordinary renderer would do.
 */
namespace Mox.Tests;

public sealed class DrawingTests
{
    private static readonly Color HalfRed = new(1, 0, 0, 0.5f);

    [Fact]
    public void TheNearerOpaqueObjectHidesTheFartherInEitherOrderOfDrawing()
    {
        using var stage = new Stage();
        MeshRenderer first = stage.Add(Stage.Paint(Color.red), new Vector3(0, 0, 1));
        stage.Add(Stage.Paint(Color.green), new Vector3(0, 0, 2), size: 32);
        Picture picture = stage.Draw();
        Near.Equal(Color.red, picture.Center);
        // 12 pixels right of the middle, past the red quad's edge at 8 but within the green one's
        // at 16.
        Near.Equal(Color.green, picture[44, 32]);
        Near.Equal(Color.black, picture[2, 2]);

        first.transform.position = new Vector3(0, 0, 3);
        Near.Equal(Color.green, stage.Draw().Center);
    }

    [Fact]
    public void TransparentThingsFollowOpaqueOnesBySortingOrderAndThenFromTheBack()
    {
        using var stage = new Stage();
        MeshRenderer near = stage.Add(Stage.Paint(HalfRed, "Sprites/Default"), new Vector3(0, 0, 1));
        MeshRenderer far = stage.Add(Stage.Paint(new Color(0, 1, 0, 0.5f), "Sprites/Default"), new Vector3(0, 0, 2));
        // Blue is opaque and so comes first despite its high sorting order; drawn last, it would
        // be hidden wherever the others had written depth or would blend differently.
        stage.Add(Stage.Paint(Color.blue), new Vector3(0, 0, 3)).sortingOrder = 100;
        // Green over blue gives (0, 0.5, 0.5), and red over that gives (0.5, 0.25, 0.25).
        Near.Equal(new Color(0.5f, 0.25f, 0.25f), stage.Draw().Center);

        // A lower order outranks distance: red is now blended first and green on top of it,
        // although green is farther away.
        near.sortingOrder = -1;
        Near.Equal(new Color(0.25f, 0.5f, 0.25f), stage.Draw().Center);

        // Behind the blue quad, green fails the depth test, which leaves red over blue.
        far.transform.position = new Vector3(0, 0, 4);
        Near.Equal(new Color(0.5f, 0, 0.5f), stage.Draw().Center);
    }

    [Theory]
    [InlineData(ClearMode.Color, "blue", "green")]
    [InlineData(ClearMode.Depth, "red", "green")]
    [InlineData(ClearMode.None, "red", "red")]
    public void AHigherCameraDrawsItsOwnLayersOverWhatItsClearModeLeaves(ClearMode mode, string around, string middle)
    {
        using var stage = new Stage();
        Dictionary<string, Color> colors =
            new() { ["red"] = Color.red, ["green"] = Color.green, ["blue"] = Color.blue };
        (stage.Camera.depth, stage.Camera.cullingMask, stage.Camera.clearMode) = (1, 1 << 5, mode);
        stage.Camera.backgroundColor = Color.blue;
        stage.AddCamera().cullingMask = 1;
        stage.Add(Stage.Paint(Color.red), size: 64);
        // Green lies behind red. It shows after the depth is cleared, but with ClearMode.None the
        // red quad's depth remains and hides it.
        stage.Add(Stage.Paint(Color.green), new Vector3(0, 0, 5), layer: 5);

        Picture picture = stage.Draw();
        Near.Equal(colors[around], picture[2, 2]);
        Near.Equal(colors[middle], picture.Center);
    }

    [Fact]
    public void AScreenThatNoCameraClearsIsBlackRatherThanStale()
    {
        using var stage = new Stage();
        stage.Camera.backgroundColor = Color.red;
        // Leaves a red frame behind, which would show through in the next one if the screen kept
        // its old content.
        stage.Step();
        stage.Camera.clearMode = ClearMode.Depth;
        Near.Equal(Color.black, stage.Draw().Center);
    }

    [Fact]
    public void WhatIsOutOfViewDisabledOrOnAnotherLayerIsNotDrawn()
    {
        using var stage = new Stage();
        Material paint = Stage.Paint(Color.red);
        stage.Camera.cullingMask = 1;
        // Quads are 16 wide and the view ends at 32, so one at 41 begins at 33, just outside. The
        // one at 38 begins at 30 and is the single draw call expected.
        foreach (Vector3 outside in (Vector3[])[new(41, 0, 0), new(0, -41, 0), new(0, 0, -11), new(0, 0, 1000)])
            stage.Add(paint, outside);
        stage.Add(paint, layer: 3);
        stage.Add(paint).enabled = false;
        stage.Add(paint, new Vector3(38, 0, 0));

        Near.Equal(Color.red, stage.Draw()[63, 32]);
        Assert.Equal(1, stage.World.Rendering.DrawCalls);
    }

    [Fact]
    public void OnlyFrontFacesShowAlsoUnderAMirroringScale()
    {
        using var stage = new Stage();
        Transform quad = stage.Add(Stage.Paint(Color.red)).transform;
        // A negative scale reverses the winding of the triangles, which must not turn the front
        // into a back. The half turn that follows does show the back, and nothing is drawn.
        quad.localScale = new Vector3(-16, 16, 16);
        Near.Equal(Color.red, stage.Draw().Center);

        quad.eulerAngles = new Vector3(0, 180, 0);
        Near.Equal(Color.black, stage.Draw().Center);
    }

    [Fact]
    public void ATextureIsUprightAndFollowsItsChangesAndItsTiling()
    {
        using var stage = new Stage();
        Material material = Stage.Paint(Color.white);
        Texture texture = material.mainTexture = Stage.Corners();
        stage.Add(material, size: 64);
        Stage.AssertShowsCorners(stage.Draw());

        // The texture has been drawn once already, so this checks that a later change to its
        // pixels is picked up.
        texture.SetPixel(1, 1, Color.yellow);
        texture.wrap = TextureWrap.Repeat;
        material.mainTextureOffset = new Vector2(0.5f, 0);
        Picture picture = stage.Draw();
        // The offset moves the right half to the left: pixel 16 reads u = 0.25 + 0.5 = 0.75, the
        // yellow texel. Pixel 48 reads 1.25, which repeats as 0.25 and gives red.
        Near.Equal(Color.yellow, picture[16, 48]);
        Near.Equal(Color.red, picture[48, 48]);

        texture.DestroyImmediate();
        // With its texture destroyed the material shows its plain white.
        Near.Equal(Color.white, stage.Draw()[48, 48]);
    }

    [Fact]
    public void ASpriteShowsItsPartOfTheAtlasAroundItsPivot()
    {
        using var stage = new Stage();
        SpriteRenderer renderer = new SceneObject().AddComponent<SpriteRenderer>();
        // The right column of the atlas, with its bottom left corner as pivot, so the sprite
        // extends up and to the right from pixel (32, 32).
        renderer.sprite = new Sprite(Stage.Corners(), new Rect(1, 0, 1, 2)) { pivot = Vector2.Zero };
        renderer.color = new Color(1, 0.5f, 1);
        renderer.transform.localScale = new Vector3(1000);

        Picture picture = stage.Draw();
        Near.Equal(new Color(1, 0.5f, 1), picture[37, 37]);
        Near.Equal(new Color(0, 0.5f, 0), picture[37, 47]);
        // Each texel is 10 pixels wide at this scale, so one by two texels cover 10 by 20.
        Assert.Equal(10 * 20, picture.Count(color => color != Color.black));
    }

    [Fact]
    public void EachPartHasItsMaterialAndExtraMaterialsCoatTheWholeMesh()
    {
        using var stage = new Stage();
        Mesh mesh = Mesh.Rectangle(new Rect(-1, -1, 2, 2), default);
        mesh.SetParts([[0, 1, 3], [3, 2, 0]]);
        MeshRenderer renderer = stage.Add(Stage.Paint(Color.green), mesh: mesh);
        Picture picture = stage.Draw();
        Near.Equal(Color.green, picture[40, 40]);
        // The second part has no material of its own and shows in magenta instead of vanishing.
        Near.Equal(Color.magenta, picture[24, 24]);

        // Two materials serve the two parts. The third is one too many and is blended over both,
        // halving green and blue and adding half red.
        renderer.materials = [renderer.material, Stage.Paint(Color.blue), Stage.Paint(HalfRed, "Sprites/Default")];
        picture = stage.Draw();
        Near.Equal(new Color(0.5f, 0.5f, 0), picture[40, 40]);
        Near.Equal(new Color(0.5f, 0, 0.5f), picture[24, 24]);
    }

    [Fact]
    public void AnOwnMaterialChangesNeitherTheSharedOneNorAClone()
    {
        using var stage = new Stage();
        Material shared = Stage.Paint(Color.red);
        stage.Add(shared, new Vector3(-20, 0, 0));
        MeshRenderer owner = stage.Add(shared);
        owner.GetOwnMaterial()!.color = Color.green;
        // Cloned while the own material is green. The blue set afterwards must not reach the
        // clone, nor may either colour reach the shared red.
        owner.sceneObject.Clone().transform.position = new Vector3(20, 0, 0);
        owner.GetOwnMaterials()[0]!.color = Color.blue;

        Picture picture = stage.Draw();
        Assert.Equal([Color.red, Color.blue, Color.green], [picture[12, 32], picture[32, 32], picture[52, 32]]);
        Assert.Same(owner.material, owner.GetOwnMaterial());
    }

    [Fact]
    public void AMeshWhoseArraysDoNotFitIsReportedOnceAndDrawnWhenMended()
    {
        using var stage = new Stage();
        Mesh mesh = Mesh.Rectangle(new Rect(-1, -1, 2, 2), default);
        stage.Add(Stage.Paint(Color.white), mesh: mesh);
        mesh.triangles = [0, 1, 4];
        // Two frames but one expected error: a broken mesh is reported again only after another
        // change to it.
        stage.Step(2);
        Assert.Contains("outside 0 to 3", Assert.Single(stage.TakeErrors()));

        mesh.triangles = [0, 1, 3];
        // The indices are valid again, but one colour for four vertices is a new fault with its
        // own message.
        mesh.colors = [Color.green];
        stage.Step(2);
        Assert.Contains("4 vertices but 1 Color", Assert.Single(stage.TakeErrors()));

        mesh.colors = [Color.green, Color.green, Color.green, Color.green];
        Near.Equal(Color.green, stage.Draw()[40, 40]);
    }

    [Fact]
    public void BonesMoveVerticesByTheirWeights()
    {
        using var stage = new Stage();
        Mesh mesh = Mesh.Rectangle(new Rect(-4, -4, 8, 8), default);
        // Bones 1 and 2 share each vertex equally, so the shifts of 40 in x and 20 in y average to
        // (20, 10) and the middle lands on pixel (52, 42). Bone 0 is an all-zero matrix, harmless
        // because its weights are 0.
        mesh.Joints = [.. Enumerable.Repeat(new Vector4(1, 2, 0, 0), 4)];
        mesh.Weights = [.. Enumerable.Repeat(new Vector4(0.5f, 0.5f, 0, 0), 4)];
        new SceneObject().AddComponent<Sheet>().Draw = new Draw(mesh.Geometry, Stage.Paint(Color.red))
        {
            Bones = [default, Matrix4x4.CreateTranslation(40, 0, 0), Matrix4x4.CreateTranslation(0, 20, 0)],
        };

        Picture picture = stage.Draw();
        Near.Equal(Color.red, picture[52, 42]);
        // The 8 by 8 square keeps its size, so it was moved and not stretched.
        Assert.Equal(64, picture.Count(color => color == Color.red));
    }

    [Fact]
    public void AClipRectangleIsInTheGeometrysOwnSpace()
    {
        using var stage = new Stage();
        new SceneObject().AddComponent<Sheet>().Draw = new Draw(BuiltInMeshes.Quad.Geometry, BuiltInMaterials.Sprite)
        {
            ToWorld = Matrix4x4.CreateScale(40),
            Clip = new Rect(0, 0.25f, 9, 9),
        };

        Picture picture = stage.Draw();
        Near.Equal(Color.white, picture[32, 42]);
        Assert.Equal(20 * 10, picture.Count(color => color == Color.white));
    }

    [Fact]
    public void DebugShapesShowForOneFrameUnlessTheCameraDeclinesThem()
    {
        using var stage = new Stage();
        stage.Add(Stage.Paint(Color.red), size: 64);
        Marker marker = new SceneObject().AddComponent<Marker>();
        // The line at y = 8.5 runs through the middle of pixel row 40. It lies behind the red quad
        // and is expected to show all the same.
        Near.Equal(Color.green, stage.Draw()[32, 40]);

        stage.Camera.showsDebugShapes = false;
        Near.Equal(Color.red, stage.Draw()[32, 40]);

        (stage.Camera.showsDebugShapes, marker.enabled) = (true, false);
        // A disabled marker draws no new line, and the one from an earlier frame must not linger.
        Near.Equal(Color.red, stage.Draw()[32, 40]);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheQualityLevelDecidesWhetherEdgesAreSmoothed(int level, bool isSmooth)
    {
        using var stage = new Stage();
        Quality.level = level;
        // Tilted edges cross pixels partly, and smoothing turns those into greys between black and
        // white. An upright quad could have edges that show no difference.
        stage.Add(Stage.Paint(Color.white), size: 30).transform.eulerAngles = new Vector3(0, 0, 20);
        Assert.Equal(isSmooth, stage.Draw().Count(color => color.r is > 0.1f and < 0.9f) > 20);
    }

    private sealed class Sheet : DrawSource
    {
        /// <summary>
        /// Submitted unchanged, which lets a test set bones or a clip rectangle by hand.
        /// </summary>
        public Draw Draw;

        internal override void Submit(DrawList draws, Camera camera)
        {
            draws.BeginSheets(this, 0, default);
            draws.Add(Draw);
        }
    }

    private sealed class Marker : Component
    {
        protected override void OnDrawDebug() => DebugDraw.Line(new(-20, 8.5f, 5), new(20, 8.5f, 5), Color.green);
    }
}
