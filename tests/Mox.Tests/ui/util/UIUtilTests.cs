/*
 * Checks the Lua-facing helpers of UIUtil, UIManager and UIAnim: finding children by path, setting
 * texts, images and buttons, choosing toggles, placing rectangles and building tween items. A test
 * opens a view from JSON with _game.Open and makes most of its checks inside the Lua text, where t
 * is the view's transform, root the UI root and near compares coordinates. Numbers come from an
 * 800 x 600 screen whose root has its origin in the centre, so the edges lie at -400 and 400, -300
 * and 300. Each test has its own ViewGame, disposed at the end.
 */
namespace Mox.Tests;

public sealed class UIUtilTests : IDisposable
{
    // An 80 x 40 rectangle and a 20 x 10 one, in a view that fills the screen.
    private const string Boxes = """
        "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] }, "children": [
          { "name": "Big", "rect": { "anchoredPosition": [100, 50], "sizeDelta": [80, 40] } },
          { "name": "Tip", "rect": { "anchorMin": [0, 1], "anchorMax": [0, 1], "sizeDelta": [20, 10] } }]
        """;

    private readonly ViewGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The children are a1 (inactive), b, a2 and "c]", counted from 0. [2] and &lt;2 count inactive
    /// children and give a2, while +1 skips a1 and gives a2 as well. {a} takes the first name that
    /// contains the text, a1, and $a the first active one, a2; case matters. An index out of range
    /// gives null, and an empty step, as in b//+0, is passed over.
    /// </summary>
    [Fact]
    public void ThePathLanguageMixesItsKindsOfStep()
    {
        _game.Open("""
            "children": [{ "name": "a1", "active": false }, { "name": "b", "children": [{ "name": "BigIcon" }] },
                         { "name": "a2" }, { "name": "c]" }]
            """);
        (string Path, string? Found)[] cases =
        [
            ("[2]", "a2"), ("<2", "a2"), ("[4]", null), ("<-1>", null), ("+0", "b"), ("+1", "a2"), ("+-1", null),
            ("{a}", "a1"), ("$a", "a2"), ("{A}", null), ("c]", "c]"), ("[1]/{Icon}", "BigIcon"), ("x/[oops]", null),
            ("b//+0", "BigIcon"), ("{+b}", "b"),
        ];
        Assert.Equal(
            cases.Select(each => each.Found),
            cases.Select(each => _game.Eval<Transform?>($"UI.UIUtil.FindTransformByMix(t, '{each.Path}')")?.name));
        // A missing start gives nil, but a bracket step that is no number is an error that quotes
        // the step. In x/[oops] above, the search ends at the missing x before that step can raise
        // it.
        _game.Run("assert(UI.UIUtil.FindTransformByMix(nil, 'b') == nil)");
        Assert.Contains("\"[b]\"", _game.Error("UI.UIUtil.FindTransformByMix(t, '[b]')"));
    }

    /// <summary>
    /// t carries the image and the button itself, while the text sits on an inactive child, so the
    /// setters must search inactive children too.
    /// </summary>
    [Fact]
    public void SettersReachTheFirstComponentBelow()
    {
        _game.Write("Data/Bundles/base.vesk/UIGrey.material.json", """{ "shader": "Mox/UIGrey" }""");
        _game.Write("Data/Bundles/base.vesk/Atlas.png", TestContent.Png(8, 4));
        // A sprite is given as x, y, width and height in pixels. In the 8 x 4 atlas, sprite 7 runs
        // from 2/8, 1/4 to 6/8, 3/4, the 0.25, 0.25, 0.75, 0.75 that GetSpriteUV returns below.
        // The sprite named base is the one that GetSpriteSameName finds for base.vesk.
        _game.Write("Data/Bundles/base.vesk/Atlas.import.json", """
            { "sprites": { "7": [2, 1, 4, 2], "base": [0, 0, 1, 1] } }
            """);
        _game.Open("""
            "rect": {}, "components": [{ "type": "Engine.Image" }, { "type": "Engine.Button" }],
            "children": [{ "name": "Label", "active": false, "components": [{ "type": "Engine.Text" }] }]
            """);
        // Write returns the path of the new file, and Set makes it the Lua global picture. The
        // same path with an x added names no file and must give no texture.
        _game.Set("picture", _game.Write("Picture.png", TestContent.Png(3, 3)));
        _game.Run("""
            Mox.Load.LoadManager.ReadABInSteam("base.vesk")
            local util = UI.UIUtil
            local text = util.FindComponent(t, "Label", Engine.Text)
            local image, button = util.FindCImage(t, ""), util.FindCButton(t, "")
            util.SetText(t, "Buy")
            util.SetTextWithColor(t, "Buy", Engine.Color(1, 0, 0, 1))
            assert(text.text == "Buy" and text.color.g == 0 and not util.GetActiveByC(text))
            util.SetTextMesh(t, "nobody") util.SetGrey(nil, true) util.SetActiveByC(nil, true)
            util.ShaderFixWithImage(image)

            util.SetImage(t, util.GetSpriteInt("base.vesk", 7))
            assert(util.GetSpriteUV(image.sprite) == Engine.Vector4(0.25, 0.25, 0.75, 0.75))
            assert(util.GetSpriteSameName("base.vesk").name == "base" and not util.GetSprite("base.vesk", "none"))
            assert(util.LoadTexture2D(picture).width == 3 and not util.LoadTexture2D(picture .. "x"))

            util.EnableButton(button, false)
            assert(image.material.shader.name == "Mox/UIGrey" and not button.interactable and not image.takesPointer)
            util.EnableButton(button, true)
            assert(image.material == nil and button.interactable and image.takesPointer)
            """);
    }

    /// <summary>
    /// Index 1 is TabA because the inactive Off counts as 0, and 3 is past the end. A name matches
    /// by a part of it: B finds TabB. Once FixToggleGroup has run, choosing b switches a off.
    /// SelectFirstToggleOn passes over Off; in a hidden view it reports success at once, but a.isOn
    /// changes when the view is shown.
    /// </summary>
    [Fact]
    public void TogglesAreChosenByPlaceOrName()
    {
        const string Toggle = """ "components": [{ "type": "Engine.Toggle" }] """;
        // With two dollar signs, {{Toggle}} is filled in while single braces stay plain JSON.
        _game.Open($$"""
            "components": [{ "type": "Engine.ToggleGroup" }], "children": [
              { "name": "Off", "active": false, {{Toggle}} },
              { "name": "TabA", {{Toggle}} }, { "name": "TabB", {{Toggle}} }]
            """);
        _game.Run("""
            local util = UI.UIUtil
            local a, b = util.FindCToggle(t, "TabA"), util.FindCToggle(t, "TabB")
            util.FixToggleGroup(t)
            assert(util.SelectToggleOnByIndex(t, 1) and a.isOn and not util.SelectToggleOnByIndex(t, 3))
            assert(util.SelectToggleOnByName(t, "B") and b.isOn and not a.isOn)
            assert(not util.SelectToggleOnByName(t, "C"))
            util.UnselectToggle(t)
            assert(not b.isOn, "unselect")
            subject:Hide()
            assert(util.SelectFirstToggleOn(t) and not a.isOn)
            subject:Show()
            assert(a.isOn)
            util.SetChildrenActive(t, false)
            assert(not util.SelectFirstToggleOn(t))
            """);
    }

    /// <summary>
    /// Big is 80 x 40 around 100, 50, so its upper right corner is 140, 70. Kept inside the 800 x
    /// 600 parent, its centre can reach 400 - 40 = 360 and -300 + 20 = -280. At 1000 x 1000 it is
    /// larger than the parent and must go on covering it: x is held within 500 - 400 = 100 of the
    /// centre, so -500 becomes -100, and y may stay 50.
    /// </summary>
    [Fact]
    public void RectanglesArePlacedByTheirPoints()
    {
        _game.Open(Boxes);
        _game.Run("""
            local util, manager, big, tip = UI.UIUtil, UI.UIManager, t:Find("Big"), t:Find("Tip")
            near(manager.ScreenPointToRootUIPoint(V2(0, 600)), -400, 300)
            near(manager.ScreenPointToLocalUIPoint(big, V2(510, 350)), 10, 0)
            near(manager.GetRootUIPoint(big, V2(1, 1)), 140, 70)

            util.SetPosRelativeToBase(big, V2(1, 1), tip, V2(0, 0))
            near(manager.GetRootUIPoint(tip, V2(0, 0)), 140, 70)
            util.SetWPosWithPivot(tip, V2(1, 0), manager.ScreenPointToWorldPoint(V2(100, 200)))
            near(manager.GetRootUIPoint(tip, V2(1, 0)), -300, -100)

            util.SetOffsetKeepInParent(big, V2(1000, -1000))
            near(big.anchoredPosition, 360, -280)
            util.SetRectTFSize(big, V2(1000, 1000))
            util.SetPosKeepInParent(big, V2(-500, 50))
            near(big.anchoredPosition, -100, 50)
            """);
        Assert.Contains("needs a parent", _game.Error("UI.UIUtil.SetPosKeepInParent(root, V2(0, 0))"));
    }

    /// <summary>
    /// A motion starts or ends where the rectangle is just outside its parent: 400 + 40 = 440
    /// sideways, 300 + 20 = 320 up or down. The other end is its own place, 100, 50, except for
    /// RightToLeft, which crosses from edge to edge. ClockwiseZ makes a full turn from 30 degrees
    /// to 30 - 360 = -330.
    /// </summary>
    [Fact]
    public void MotionsRunBetweenTheirPlaceAndTheEdgesOfTheParent()
    {
        _game.Open(Boxes);
        _game.Run("""
            local anim, big = UI.UIAnim, t:Find("Big")
            for name, path in pairs {
                LeftIn = { -440, 50, 100, 50 }, RightOut = { 100, 50, 440, 50 }, TopIn = { 100, 320, 100, 50 },
                BottomOut = { 100, 50, 100, -320 }, RightToLeft = { 440, 50, -440, 50 },
            } do
                local item = anim[name](big)
                near(item.fromVector2, path[1], path[2])
                near(item.toVector2, path[3], path[4])
            end
            big.localEulerAngles = V3(0, 0, 30)
            assert(math.abs(anim.ClockwiseZ(big).toVector3.z + 330) < 0.01)
            local items = { anim.OffsetYTo(big, 10), anim.FadeOut(big), anim.Scale2(big, 0, 2) }
            Mox.Tween.Tween.Create(big):BeginParallel(items, 0.1)
            """);
        // Ten frames must outlast the 0.1 of the parallel tween, so that the end values can be
        // read: y is 50 + 10 = 60 and the scale 2. The template has no CanvasGroup, so the one
        // found below was added for the fade.
        _game.Step(10);
        _game.Run("""
            local big = t:Find("Big")
            near(big.anchoredPosition, 100, 60) near(big.localScale, 2, 2)
            assert(big:GetComponent(Engine.CanvasGroup).alpha == 0)
            """);
    }
}
