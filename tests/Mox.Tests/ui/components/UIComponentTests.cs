/*
 * Tests the UI components: paged scrolling, culling, following a world object, and images that
 * show a model filmed by a camera of their own. Most tests open a view through ViewGame from a
 * JSON fragment and then drive it from Lua, where t is the view's transform. Components do their
 * work as frames pass, so a test steps the game before it looks at positions, visibility or
 * pixels. The last test needs no view and compares camera rays.
 */
using Mox.UI;

namespace Mox.Tests;

public sealed class UIComponentTests
{
    /// <summary>
    /// A fragment without outer braces, as Open expects. On a screen of 800 by 600 the model's
    /// image is centred on pixel (500, 300) and reaches from 400 to 600 across.
    /// </summary>
    private const string ModelImage = """
        "rect": { "sizeDelta": [400, 200] }, "components": [{ "type": "Engine.Image", "sprite": "ui/main.vesk/Sky" }],
        "children": [{ "name": "Model", "rect": { "anchoredPosition": [100, 0], "sizeDelta": [200, 100] },
                       "components": [{ "type": "Engine.RawImage" }, { "type": "Mox.UI.UI3DImage" }] }]
        """;

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void APagedViewGlidesAndJumpsBetweenPages(float pivotX, float pivotY)
    {
        using var game = new ViewGame();
        // Nine cells of 50 fill columns of two, so i / 2 is the column and i % 2 the row. The
        // pivot is added in so that a cell covers the same square for each pivot tested: cell 3
        // with a pivot of 0.5 is at (75, -75).
        string cells = string.Join(',', Enumerable.Range(0, 9).Select(i => $$"""
            { "name": "{{i}}", "rect": { "anchorMin": [0, 1], "anchorMax": [0, 1], "sizeDelta": [50, 50],
                                         "pivot": [{{pivotX}}, {{pivotY}}],
                                         "anchoredPosition": [{{i / 2 * 50 + 50 * pivotX}},
                                                              {{-(i % 2 * 50) - 50 * (1 - pivotY)}}] } }
            """));
        game.Open($$"""
            "rect": {},
            "components": [{ "type": "Engine.ScrollView" }, { "type": "Mox.UI.UIScrollRectPage", "row": 2, "col": 2 }],
            "children": [{ "name": "Content", "rect": { "pivot": [0, 1], "sizeDelta": [250, 100] },
                           "children": [{ "name": "Model" }, {{cells}}] }]
            """);
        var view = game.Eval<ScrollView>("t:GetComponent(Engine.ScrollView)");
        // Five columns at two to a page make three pages. Cell 4 is in the third column and so on
        // page 1, while something that is no cell gives 0. ToPage(-5) is clamped to page 0.
        game.Run("""
            pages = t:GetComponent(UI.UIScrollRectPage)
            pages.onChange = function() note "page"(pages.current) end
            assert(pages.count == 3 and pages:CellToPage(t:Find("Content/4")) == 1 and pages:CellToPage(t) == 0)
            pages:ToPage(-5) pages:Next()
            """);
        game.Step(20);
        // The content is 250 wide in a view of 100, which leaves 150 to scroll, and page 1 begins
        // at 100.
        Assert.Equal(100f / 150, view.horizontalPosition, 3);

        game.Run("pages:Next() pages:Next() assert(pages.isTail) pages:SetPageByCell(t:Find('Content/3'))");
        game.Step(20);
        Assert.Equal(0, view.horizontalPosition, 3);
        // A Next on the last page reports page 2 a second time, and with no cells left the current
        // page becomes -1.
        game.Run("""
            Mox.Base.EngineHelper.DestroyImmediateChildren(t:Find("Content"))
            pages:Next()
            expect "page:0 page:1 page:2 page:2 page:0 page:-1"
            """);
    }

    [Fact]
    public void AnElementOutsideItsParentSwitchesItsChildrenOff()
    {
        using var game = new ViewGame();
        game.Open("""
            "rect": {}, "children": [
              { "name": "Row", "rect": {}, "components": [{ "type": "Mox.UI.UICulling" }],
                "children": [{ "name": "Icon" }] }]
            """);
        // At 99 a strip one unit wide still overlaps the parent; at 100 the edges only touch,
        // which counts as outside. The last value brings the row back in and must switch the child
        // on again.
        foreach ((int x, bool visible) in new[] { (99, true), (100, false), (-99, true) })
        {
            game.Run($"t:Find('Row').anchoredPosition = V2({x}, 0)");
            game.Step();
            Assert.Equal(visible, game.Eval<bool>("t:Find('Row'):GetComponent(UI.UICulling).isVisable"));
            Assert.Equal(visible, game.Eval<bool>("t:Find('Row/Icon').sceneObject.active"));
        }
    }

    [Fact]
    public void AFollowerStaysOverItsTargetAndAStillFrameAllocatesNothing()
    {
        using var game = new ViewGame();
        game.Open("\"rect\": {}");
        // The distance called top is about 5.77 and corresponds to 300 units on the canvas. The
        // offset alone gives (0, 300), at once and without a frame. Once the hero is at (top,
        // -top) the offset cancels the height, which gives (300, 0).
        game.Run("""
            hero, top = Engine.SceneObject("Hero"), 10 * math.tan(math.rad(30))
            UI.UIFollow.Get(subject.node):SetTarget(hero.transform, V3(0, top, 0))
            near(t.anchoredPosition, 0, 300)
            hero.transform.position = V3(top, -top, 0)
            UI.UIAxisListener.GetByT(t) UI.UIKeyListener.GetByT(t, 32) UI.UICView.CreateInNode(hero)
            """);
        // The hero has just moved, so this frame updates the follower too, and the two listeners
        // and the extra view add their own work to what is measured.
        Assert.Equal(0, Allocations.Of(() => game.Step()));
        game.Run("near(t.anchoredPosition, 300, 0)");
        game.Run("near(Mox.Base.EngineHelper.WorldPointToRootUIPoint(V3(0, -top, 0)), 0, -300)");
        game.Run("hero:Destroy()");
        // The follower must get through frames in which its target no longer exists.
        game.Step(2);
    }

    [Fact]
    public void AModelImageShowsItsObjectUndistortedBeforeASeamlessBackground()
    {
        using var screen = new TestScreen(800, 600);
        using var game = new ViewGame(screen);
        var sky = new Texture(64, 1);
        // Blue rises from 0 to 1 across the picture, so a background shifted or stretched behind
        // the model would show as a different colour.
        for (int x = 0; x < 64; x++)
            sky.SetPixel(x, 0, new Color(0, 0, x / 63f));
        game.Write($"Data/Bundles/{ViewGame.Bundle}/Sky.png", sky.EncodePng());
        game.Open(ModelImage);
        // Taken before a model is shown, as the measure for the pixels around it.
        Picture bare = screen.Capture();

        var image = game.Eval<UI3DImage>("t:Find('Model'):GetComponent(UI.UI3DImage)");
        SceneObject quad = game.Template("""{ "name": "Quad", "transform": { "position": [0, 0, 2] } }""").Clone();
        MeshRenderer renderer = quad.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.material) = (BuiltIn.Load<Mesh>("Quad"), Stage.Paint(Color.red));
        Cam.CameraManager.map!.cullingMask = 1;
        image.Show512(quad, 9);
        AssertPicture();

        game.Set("image", image);
        // The background is updated twice on purpose: the count of two children below shows that a
        // repeated call adds no further ones.
        game.Run("image:SetBackGround(t:GetComponent(Engine.Image)) image:UpdateBackGround() image:UpdateBackGround()");
        // With the real sky switched off, the sky around the model can come only from the model
        // image itself.
        game.Run("t:GetComponent(Engine.Image).enabled = false");
        AssertPicture();
        Assert.Equal(2, image.GetCamera().transform.childCount);

        RenderImage first = image.GetCamera().target!;
        // Showing at the same size again keeps the render target, and another size replaces it.
        // Closing the view must then release both targets and the quad, which the image has taken
        // over.
        image.Show512(quad, 9);
        Assert.Same(first, image.GetCamera().target);
        image.Show1024(quad, 9);
        RenderImage second = image.GetCamera().target!;
        game.Run("subject:Close()");
        game.Step();
        Assert.False(first.IsAlive || second.IsAlive || quad.IsAlive);

        void AssertPicture()
        {
            game.Step();
            Picture picture = screen.Capture();

            // At that distance the quad is 43 pixels high.
            foreach ((int x, int y) in new[] { (481, 300), (519, 300), (500, 281), (500, 319) })
                Near.Equal(Color.red, picture[x, y]);
            // The quad reaches about 21 pixels from x = 500, so 476 and 524 are just outside it,
            // and 405 and 595 are just inside the image's borders. The red points at 19 or 20
            // pixels both ways show that the wide image does not stretch the quad.
            Assert.All([405, 476, 524, 595], x => Near.Equal(bare[x, 300], picture[x, 300]));
        }
    }

    [Fact]
    public void EachModelImageFilmsInItsOwnStretchOfDepth()
    {
        using var game = new ViewGame();
        game.Write($"Data/Bundles/{ViewGame.Bundle}/Sky.png", TestContent.Png());
        game.Open(ModelImage);
        // Depth is divided into slots of 20, and adding 0.5 before the floor rounds to the
        // nearest, so 39.99 still gives slot 2. A hundred images must take different slots up to
        // 100, and the parent's scale of 0.5 must not reach their cameras.
        game.Run("""
            t.localScale = V3(0.5, 0.5, 0.5)
            local model, seen = t:Find("Model").sceneObject, {}
            for i = 1, 100 do
                local image = model:Clone(t):GetComponent(UI.UI3DImage)
                image:Show(Engine.SceneObject(), 4, 9)
                local camera = image:GetCamera().transform
                local slot = math.floor(camera.position.z / 20 + 0.5)
                assert(not seen[slot] and slot <= 100 and camera.worldScale.x == 1)
                seen[slot] = true
            end
            """);
    }

    [Fact]
    public void TheShaperShiftsAndSlantsTheLinesOfSight()
    {
        using var game = new TestGame();
        // The two reference rays are taken before anything is shaped. A lens shift of 0.5 turns
        // the middle ray into the one at the right edge. A skew of -1 moves the top by half a
        // width, so its middle looks through the old corner. Once the shaper is disabled, the
        // camera gives its plain rays again.
        game.Run("""
            local shaper = Engine.SceneObject():AddComponent(Engine.ProjectionShaper)
            local camera, V2 = shaper:GetComponent(Engine.Camera), Engine.Vector2
            local function sight(x, y) return shaper:ViewportPointToRay(V2(x, y)).direction end
            local right, topRight = sight(1, 0.5), sight(1, 1)
            shaper.lensShift = V2(0.5, 0)
            assert(sight(0.5, 0.5) == right)
            shaper.lensShift, shaper.skew = V2(0, 0), V2(-1, 0)
            assert(sight(0.5, 1) == topRight)
            shaper.enabled = false
            assert(camera:ViewportPointToRay(V2(1, 1)).direction == topRight)
            """);
    }
}
