/*
 * Checks the life of UI views: loading, opening, hiding, stacking and closing, for UIView, for sub
 * views placed under a parent and for the component views made by UICView. Tests build views in
 * Lua with view, open and subView, step the game so that loads and destructions finish, and
 * compare callbacks and events through note and expect. Several tests prepend Watch, which must
 * run before the views it observes are opened. Others read the log, count the children left under
 * UIManager.GetRoot, or collect garbage to see whether closed views are let go of. Each test works
 * on its own ViewGame.
 */
using System.Text.RegularExpressions;
using Mox.UI;

namespace Mox.Tests;

public sealed class ViewTests : IDisposable
{
    /// <summary>
    /// Defines the Lua global watch, which puts a note on five callbacks of a view and returns the
    /// view, so that it can wrap view or subView. The loop below it subscribes to the four open and
    /// close events, whose notes carry the view's name, as in VIEW_ON_OPEN:Shop. Callbacks belong
    /// to the watched view, but events come from unwatched views too.
    /// </summary>
    private const string Watch = """
        function watch(view)
            for _, callback in ipairs { "onOpen", "onInit", "onUnInit", "onShow", "onHide" } do
                view[callback] = note(callback)
            end
            return view
        end
        for _, event in ipairs { "VIEW_ON_OPEN", "VIEW_ON_CLOSE", "SUB_VIEW_ON_OPEN", "SUB_VIEW_ON_CLOSE" } do
            Mox.Event.EventManager.Add2(UI.UIEvent[event], function(name, view) note(name)(view.name) end)
        end
        """;

    private readonly ViewGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With sync = false the view stays in Loading until a later frame. The second Open adds no
    /// second onOpen, and the Hide during loading leaves no trace: the first Show afterwards is
    /// silent, as the view is already shown. Repeated Hide and Close calls add no notes either, and
    /// closing a shown view skips onHide.
    /// </summary>
    [Fact]
    public void AViewLoadsOpensHidesAndCloses()
    {
        _game.Write("Data/Bundles/extra.vesk/Part.template.json", """{ "name": "Inner" }""");
        // Assigning a table with an add function joins it to the note that watch put on onOpen
        // instead of replacing it. It names extra.vesk, the bundle of the sub template, in time
        // for the load. The sub node is then found as Part, the last piece of subCachePath,
        // although its template calls itself Inner.
        _game.Run(Watch + """

            v = watch(view("Shop", { sync = false, subCachePath = "extra.vesk/Part", subParentTFPath = "Slot" }))
            v:AddTempABPath("ignored.vesk")
            v.onOpen = { add = function() v:AddTempABPath("extra.vesk") end }
            v:Open() v:Open() v:Hide()
            assert(v.status == UI.UIViewStatus.Loading and not v.has and v.nodeLayer == 5)
            expect "onOpen"
            """);
        // The load takes an unfixed number of frames, so the test steps until the view reports
        // opened.
        _game.StepUntil(() => _game.Eval<bool>("v.opened"));
        _game.Run("""
            expect "onInit VIEW_ON_OPEN:Shop"
            assert(v.transform == root:Find("Shop") and v.subTransform == root:Find("Shop/Slot/Part"))
            assert(#v.abPaths == 1)
            v:Show() v:Hide() v:Hide()
            assert(not v.node.active and not v.graphicRaycaster.enabled)
            v:Show() v:Close() v:Close()
            expect "onHide onShow onUnInit VIEW_ON_CLOSE:Shop"
            assert(v.closed and not (v.node or v.transform or v.canvas or v.graphicRaycaster or v.subNode))
            """);
        // Close clears the view's references at once, while the node itself is looked for under
        // the root after a frame.
        _game.Step();
        Assert.Equal(0, UIManager.GetRoot().childCount);
    }

    /// <summary>
    /// Open of a sub view and UIListener.Get take a scene object or its transform alike: here
    /// v.node goes in and v.transform comes out as the parent.
    /// </summary>
    [Fact]
    public void AScriptKeepsItsSubViewsInTheViewAndMayOpenThemIntoItsObject()
    {
        _game.Run("""
            v = open("Shop")
            table.insert(v.subs, subView("Row"))
            v.subs[1]:Open(v.node)
            assert(v.subs[1].parent == v.transform and UI.UIListener.Get(v.transform).sceneObject == v.node)
            """);
    }

    /// <summary>
    /// GameMain has no settings in this scene, so the root, the cameras and the clear mode must
    /// come from the objects as they stand. Name lies in the Canvas and is found under root, which
    /// shows that the scene's own canvas serves as the UI root.
    /// </summary>
    [Fact]
    public void AStartSceneWithoutSettingsShowsTheMapAndAWorkingUI()
    {
        _game.Write("Data/Scenes/Start.scene.json", """
            { "objects": [{ "name": "Root", "components": [{ "type": "GameCore.GameMain" }], "children": [
              { "name": "Pool" },
              { "name": "Canvas", "rect": {}, "components": [{ "type": "Engine.Canvas" }], "children": [
                { "name": "Name", "rect": {}, "components": [{ "type": "Engine.InputField", "text": "Ada" }],
                  "children": [{ "name": "Label", "rect": {}, "components": [{ "type": "Engine.Text" }] }] }] },
              { "name": "MapCamera", "components": [{ "type": "Engine.Camera" }] },
              { "name": "StoryCamera", "components": [{ "type": "Engine.Camera" }] },
              { "name": "UICamera", "components": [{ "type": "Engine.Camera" }] },
              { "name": "ShadowCamera", "components": [{ "type": "Engine.Camera" }] }] }] }
            """);
        _game.Run("v = open('Shop', { useLayerHide = true }) v:Hide()");
        // The click at the centre of the screen must reach the Name field although the hidden view
        // is still open above it.
        _game.Player.Click(400, 300);

        Assert.False(_game.Eval<Canvas>("v.canvas").IsOnScreen);
        Assert.True(_game.Eval<bool>("UI.UIUtil.FindCInputField(root, 'Name').isFocused"));
        Assert.Equal("Ada", _game.Eval<string>("UI.UIUtil.FindCText(root, 'Name/Label').text"));
        // Of the four cameras, exactly one may clear to a colour, and it has to be MapCamera.
        Assert.Equal(
            "MapCamera", Assert.Single(_game.World.Rendering.Cameras, eye => eye.clearMode == ClearMode.Color).name);
    }

    /// <summary>
    /// All three loads are pending when a and c are closed. Each of those still gets onUnInit and
    /// its close event, without an onInit before it. b has the same name as a and must not be
    /// closed with it; b is unwatched, so it adds just the event SUB_VIEW_ON_OPEN:Row.
    /// </summary>
    [Fact]
    public void ClosingALoadingViewMakesNothingAndSparesItsNamesakes()
    {
        _game.Run(Watch + """

            a, b, c = watch(subView("Row")), subView("Row"), watch(view("Late", { sync = false, level = 2 }))
            a:Open(root) b:Open(root) c:Open()
            a:Close()
            UI.UIManager.CloseByLevel(2)
            expect "onOpen onOpen onUnInit SUB_VIEW_ON_CLOSE:Row onUnInit VIEW_ON_CLOSE:Late"
            """);
        _game.StepUntil(() => _game.Eval<bool>("b.opened"));
        // The extra frames give the abandoned loads time to finish, so a node wrongly made for a
        // or c would show up in childCount.
        _game.Step(3);
        _game.Run("expect 'SUB_VIEW_ON_OPEN:Row' assert(root.childCount == 1 and b.parent == root and not a.parent)");
    }

    /// <summary>
    /// For a node that starts inactive, the open event comes without onInit. Setting the node
    /// active later brings onInit, so code that listens for VIEW_ON_OPEN cannot count on an
    /// initialised view.
    /// </summary>
    [Fact]
    public void AnInactiveTemplateIsInitialisedWhenItIsFirstActive()
    {
        _game.AddTemplate("Asleep", "\"active\": false");
        _game.Run(Watch + "\nv = watch(view('Asleep', { cacheName = '' })) v:Open()");
        _game.Step(2);
        _game.Run("expect 'onOpen VIEW_ON_OPEN:Asleep' v.node.active = true");
        _game.Step(2);
        _game.Run("expect 'onInit'");
    }

    /// <summary>
    /// Four ways to fail: no abPaths, a template that is not there, no parent, and a parent
    /// destroyed before the load is done. The single note is the onOpen of Lost, so a failed load
    /// brings neither onUnInit nor a close event, and orphan fails before its onOpen.
    /// </summary>
    [Fact]
    public void FailedOpensLeaveTheViewClosed()
    {
        Assert.Contains("abPaths", _game.Error("bare = UI.UIView() bare:Open()"));
        _game.Run(Watch + """

            watch(view("Lost", { cacheName = "Nothing" })):Open()
            orphan, late = watch(subView("Orphan")), subView("Late")
            orphan:Open(nil)
            local parent = Engine.SceneObject("Parent")
            late:Open(parent.transform)
            parent:DestroyImmediate()
            """);
        _game.Step(3);
        _game.Run("expect 'onOpen' assert(bare.closed and orphan.closed and late.closed)");
        // The exact comparison also shows that the lost template and the destroyed parent log no
        // errors.
        Assert.Equal(["UISView OnOpen Orphan not fount parentTF"], _game.TakeErrors());
        Assert.Contains(
            _game.TakeLog(LogType.Info),
            line => line.Contains("UIView n:Lost p:ui/main.vesk/Nothing Error!"));
    }

    /// <summary>
    /// Each wrong name must give one warning that says where it was looked for and what is close to
    /// it. Late has a valid template but loses its parent, and must add no warning to the three.
    /// </summary>
    [Fact]
    public void AViewWithoutItsTemplateSaysWhereItLookedForIt()
    {
        _game.AddTemplate("Main", "\"rect\": {}");
        _game.Run("""
            open("Mian", { cacheName = "" })
            open("Lost", { abPaths = { "ui/mian.vesk" } })
            subView("Row", { cacheName = "Rwo" }):Open(root)
            local parent = Engine.SceneObject("Parent")
            subView("Late"):Open(parent.transform)
            parent:DestroyImmediate()
            """);
        _game.Step(3);

        Assert.Contains(_game.TakeLog(LogType.Info), line => line.Contains("UIView n:Mian p:ui/main.vesk/Mian Error!"));
        string[] expected =
        [
            "UIView \"Mian\" found no template \"ui/main.vesk/Mian\": its bundle \"ui/main.vesk\" holds no template \"Mian\". Nearest names: \"Main\", \"Panel\".",
            "There is no bundle \"ui/mian.vesk\"; looked for",
            "UISView \"Row\" found no template \"ui/main.vesk/Rwo\": its bundle \"ui/main.vesk\" holds no template \"Rwo\". Nearest names: \"Main\", \"Panel\".",
        ];
        // Warnings that start with Main.lua are not about templates and are dropped before the
        // comparison.
        string[] warnings = [.. _game.TakeLog(LogType.Warning).Where(line => !line.StartsWith("Main.lua"))];
        // The warning about the bundle goes on with the places that were searched, so it is cut to
        // the length of its expected start. Its ending, with the suggested name, is checked on the
        // next line.
        Assert.Equal(expected, warnings.Select(line => line.StartsWith("There") ? line[..expected[1].Length] : line));
        Assert.EndsWith("Did you mean \"ui/main.vesk\"?", warnings[1]);
    }

    /// <summary>
    /// The cases close the view by a failed load, from inside its own onOpen, and while it is still
    /// loading. The second clears onOpen afterwards because that function holds v itself.
    /// </summary>
    [Theory]
    [InlineData("v.cacheName = 'Nothing' v:Open()")]
    [InlineData("v.onOpen = function() v:Close() end v:Open() v.onOpen = nil")]
    [InlineData("v:Open() v:Close()")]
    public void TheManagerLetsGoOfAClosedView(string lua)
    {
        // The view passes through a local function and comes back as a weak reference, so no
        // variable of this method can keep it alive. The steps let a pending load end before the
        // collection.
        WeakReference view = RunAndForget();
        _game.Step(3);
        CollectBothHeaps();
        Assert.False(view.IsAlive);

        WeakReference RunAndForget() => new(_game.Run($"local v = view('Gone', {{ sync = false }}) {lua} return v"));
    }

    /// <summary>
    /// Each piece of Lua runs inside each of five callbacks, owned once by the new view and once by
    /// the one below it, which makes ten rounds per case. The done flag lets it act once a round;
    /// otherwise closing and reopening from a callback could go on without end. After each round a
    /// fresh view must get order 1 and have no view before it, so nothing stale is left in the
    /// manager's list.
    /// </summary>
    [Theory]
    [InlineData("v:Close()")]
    [InlineData("v:Close() v:Open()")]
    [InlineData("below:Close() open('Other', { hidePrev = true }):Close()")]
    [InlineData("if v.has then v.node:DestroyImmediate() end")]
    [InlineData("UI.UIManager.CloseByLevel(0)")]
    [InlineData("error('oops')")]
    public void AnyCallbackMayDoAnythingToAnyView(string mischief)
    {
        // The mischief is pasted in as source, so it can use the locals below and v of the round.
        _game.Run($$"""
            for _, callback in ipairs { "onOpen", "onInit", "onHide", "onShow", "onUnInit" } do
                for _, owner in ipairs { "own", "below" } do
                    local below, v = open("Below", { canHide = true }), view("V", { hidePrev = true, canHide = true })
                    local done = false
                    ;(owner == "own" and v or below)[callback] = function()
                        if not done then done = true {{mischief}} end
                    end
                    v:Open()
                    open("Above", { layer = -1 }):Close()
                    open("Cover", { forceHidePrev = true }):Close()
                    v:Close() v:Close()
                    assert(below.opened or below.closed, callback)
                    below:Close() v:Close()
                    local last = open("Last")
                    assert(v.closed and last.minOrder == 1 and not UI.UIManager.Instance:Prev(last), callback)
                    last:Close()
                end
            end
            """);
        _game.Step();
        Assert.Equal(0, UIManager.GetRoot().childCount);
        // Assert.All accepts an empty list, so the cases that raise nothing pass, while an error
        // without oops fails the test.
        Assert.All(_game.TakeErrors(), error => Assert.Contains("oops", error));
    }

    /// <summary>
    /// B is opened second but lies below A, because its layer is lower; A and C share a layer and
    /// keep their order of opening. Numbers run on from view to view: B has 1 for its own canvas, 2
    /// for Both, whose canvas and renderer share it, and 3 for the inactive Off, so A gets 4 and C
    /// 5.
    /// </summary>
    [Fact]
    public void ViewsAreStackedByLayerAndNumberedFromTheBottom()
    {
        _game.AddTemplate("Rich", """
            "children": [
              { "name": "Both", "components": [{ "type": "Engine.Canvas" }, { "type": "Engine.MeshRenderer" }] },
              { "name": "Off", "active": false, "components": [{ "type": "Engine.Canvas" }] }]
            """);
        _game.Run("""
            a, b, c = open("A", { layer = 2 }), open("B", { layer = 1, cacheName = "Rich" }), open("C", { layer = 2 })
            local manager = UI.UIManager.Instance
            assert(not manager:Prev(b) and manager:Next(b) == a and manager:Prev(c) == a and not manager:Next(c))
            assert(root:GetChild(0) == b.transform and root:GetChild(1) == a.transform)
            assert(b.minOrder == 1 and b.maxOrder == 3 and a.canvas.sortingOrder == 4 and c.minOrder == 5)
            assert(UI.UIUtil.FindCRenderer(b.transform, "Both").sortingOrder == 2)
            sub = subView("Sub", { onInit = function() a:Sort() end })
            sub:Open(a.transform:Find("Slot"))
            """);
        // Once Sub has loaded inside A, its onInit calls a:Sort. Sub takes 5, the number after A's
        // own, and C has to move up to 6.
        _game.Step(2);
        _game.Run("assert(sub.canvas.sortingOrder == 5 and c.canvas.sortingOrder == 6)");
    }

    // Views open from left to right: c = canHide, h = hidePrev, f = forceHidePrev, l = on a lower layer.
    // Then the last is closed. In the results, o = opened and x = hidden.
    [Theory]
    [InlineData("c - h", "xoo", "oo")]
    [InlineData("c - f", "xxo", "oo")]
    [InlineData("c cf ch", "xxo", "oo")]
    [InlineData("c h f", "xxo", "xo")]
    [InlineData("h cl", "ox", "o")]
    [InlineData("h l", "oo", "o")]
    [InlineData("f l", "ox", "o")]
    public void ViewsHideThoseBelowByTheirFlags(string flags, string whileOpen, string afterwards)
    {
        // Each word of flags opens one view, and a word without the letters, such as the dash,
        // opens one with no flag set. For c - h, the last view hides the first, which has canHide,
        // and spares the second: xoo. With f in its place both are hidden: xxo. For h cl, the new
        // view goes in below the open one and is hidden at once: ox.
        _game.Run(
            """
            views = {}
            for flags in (...):gmatch("%S+") do
                local function has(flag) return flags:find(flag) ~= nil end
                table.insert(views, open("V", {
                    canHide = has "c", hidePrev = has "h", forceHidePrev = has "f", layer = has "l" and -1 or 0 }))
            end
            """,
            flags);
        UIView[] views = _game.Eval<UIView[]>("views");
        Assert.Equal(whileOpen, States());
        views[^1].Close();
        Assert.Equal(afterwards, States());

        // States are listed in the order of opening, not of stacking, and a closed view drops out
        // because it no longer has a node.
        string States() => string.Concat(views.Where(view => view.has).Select(view => view.node!.active ? 'o' : 'x'));
    }

    /// <summary>
    /// Hiding by layer changes layers instead of the active flag. The three digits are the layers
    /// of the view, of Spark and of Plain: 555 when shown, 885 when hidden, since Spark has a
    /// renderer and Plain has nothing to draw. The view's image must also stop taking the pointer
    /// while hidden.
    /// </summary>
    [Fact]
    public void AViewHiddenByLayerStaysActiveButIsOutOfReach()
    {
        _game.AddTemplate("Glow", """
            "layer": "UI", "rect": {}, "components": [{ "type": "Engine.Image" }],
            "children": [{ "name": "Spark", "components": [{ "type": "Engine.MeshRenderer" }] }, { "name": "Plain" }]
            """);
        _game.Run("v = open('Glow', { cacheName = '', useLayerHide = true })");
        _game.Step();
        _game.Run("""
            local function layers()
                local find = UI.UIUtil.FindNode
                return v.nodeLayer .. find(v.transform, "Spark").layer .. find(v.transform, "Plain").layer
            end
            v:Hide()
            assert(v.node.active and layers() == "885" and not Engine.UIInput.ObjectAt(V2(400, 300)))
            v:Show()
            assert(layers() == "555" and Engine.UIInput.ObjectAt(V2(400, 300)) == v.node)
            """);
    }

    /// <summary>
    /// Start is called first so that its log lines can be thrown away before the switch is turned
    /// on. Hiding the view adds no line, and showing the sub view that is already shown stops after
    /// step 1, while hiding it logs both steps.
    /// </summary>
    [Fact]
    public void TheDebugSwitchLogsEachStep()
    {
        _game.Start().TakeLog(LogType.Info);
        _game.Run("UI.UIManager.debug = true local v = open('V') v:Hide() v:Close() s = subView('S') s:Open(root)");
        _game.Step(2);
        _game.Run("s:Show() s:Hide() s:Close() UI.UIManager.debug = false");

        const string V = "n:V p:ui/main.vesk/Panel", S = "n:S p:ui/main.vesk/Panel";
        // The pattern strips the time and the closing colour tag. A line in another form gives an
        // empty string, which makes the comparison fail as well.
        Assert.Equal(
            [
                "OnOpen 1 V", "OnOpen 2 V", $"OnLoad {V}", $"UIView {V}  Init!", $"UIView {V}  UnInit!",
                "UISView OnOpen 1 S", "UISView OnOpen 2 S", $"UISView OnLoad {S}", $"UISView {S} Init!",
                "UISView OnShow 1 S", "UISView OnHide 1 S", "UISView OnHide 2 S", $"UISView {S} UnInit!",
            ],
            _game.TakeLog(LogType.Info).Select(line => Regex.Match(line, @"Time:\S+ (.*)</color>").Groups[1].Value));
    }

    /// <summary>
    /// Callbacks are set after creation, so plain, already initialised, does not call its new
    /// onInit, while started does once isInit is set back to false. The children go from three
    /// (Slot, plain and started) to one: started is destroyed, and CreateInPath works on Slot
    /// itself rather than on a copy, so destroying its view removes Slot.
    /// </summary>
    [Fact]
    public void AComponentViewReportsTheLifeOfItsNode()
    {
        _game.Run("""
            t = open("V").transform
            UI.UIUtil.FindTemplate(t, "Slot")
            plain, started = UI.UICView.CreateByCache(t, "ui/main.vesk/Panel"), UI.UICView.CreateByPath(t, "Slot")
            plain.onInit = note "missed"
            for _, callback in ipairs { "onInit", "onUnInit", "onEnable", "onDisable", "onUpdate" } do
                started[callback] = note(callback)
            end
            started.isInit = false
            assert(t.childCount == 3 and started.isActive)
            """);
        _game.Step();
        // One frame has passed with onUpdate set, which accounts for its single note. Destroy
        // gives onDisable before onUnInit.
        _game.Run("started:Hide() started:Show() started.onUpdate = nil started:Destroy()");
        _game.Run("UI.UICView.CreateInPath(t, 'Slot'):Destroy()");
        _game.Step(2);
        _game.Run("expect 'onInit onUpdate onDisable onEnable onDisable onUnInit' assert(t.childCount == 1)");
        Assert.Contains("\"Nowhere\"", _game.Error("UI.UICView.CreateInPath(t, 'Nowhere')"));
        Assert.Contains(
            "\"ui/main.vesk/Nothing\" in the cache: its bundle \"ui/main.vesk\" holds no template \"Nothing\"",
            _game.Error("UI.UICView.CreateByCache(t, 'ui/main.vesk/Nothing')"));
        // A missing template is reported by the error alone, not by a warning on top of it.
        Assert.DoesNotContain(_game.TakeLog(LogType.Warning), line => line.Contains("Nothing"));
    }

    /// <summary>
    /// Destroy gives the node back inactive, and a second Destroy adds no second note. The next
    /// CreateInPool in the same frame gets that very node with a new view. The two steps then show
    /// that what is left of the first view's end does not take the second one with it.
    /// </summary>
    [Fact]
    public void APooledNodeIsReusedWithANewViewEvenInTheSameFrame()
    {
        _game.Run("""
            local t = open("V").transform
            local first = UI.UICView.CreateInPool(t, "ui/main.vesk/Panel")
            node, first.onUnInit = first.sceneObject, note "first"
            first:Destroy() first:Destroy()
            assert(not node.active)
            second = UI.UICView.CreateInPool(t, "ui/main.vesk/Panel")
            """);
        _game.Step(2);
        _game.Run("expect 'first' assert(second.IsAlive and second.sceneObject == node and node.active)");
    }

    /// <summary>
    /// Form ties the two heaps together on purpose: its callbacks are Lua functions that hold the
    /// button, the listener or the row they are attached to. Opening and closing must break these
    /// circles each round, or the heaps grow.
    /// </summary>
    [Fact]
    public void AThousandOpensAndClosesLeaveBothHeapsFlat()
    {
        _game.AddTemplate("Form", """
            "rect": {}, "components": [{ "type": "Engine.Image" }, { "type": "Engine.Button" }],
            "children": [{ "name": "Label", "rect": {}, "components": [{ "type": "Engine.Text", "text": "Buy" }] }]
            """);
        _game.Run("""
            v, sub = view("Form", { cacheName = "" }), subView("Sub")
            v.onInit = function()
                local button, listener = UI.UIUtil.FindCButton(v.transform, ""), UI.UIListener.Get(v.node)
                local row = UI.UICView.CreateByPath(v.transform, "Label")
                button.onClick:AddListener(function() return button end)
                listener.onDrag = function() return listener end
                row.onUpdate = function() return row end
                sub:Open(v.transform)
            end
            v.onUnInit = function() sub:Close() end
            """);

        // The managed heap is the whole process's, and the test runner's own threads fill caches of theirs in it
        // now and then while this runs. A leak grows the heap in every thousand rounds; such a fill lands in one.
        (long managedBefore, double luaBefore) = HeapsAfter(200);
        // The first 200 rounds fill the caches and are not judged. Then come three windows of 1000
        // rounds each.
        long[] managedGrowth = new long[3];
        double lua = luaBefore;
        for (int window = 0; window < managedGrowth.Length; window++)
        {
            (long managed, lua) = HeapsAfter(1000);
            managedGrowth[window] = managed - managedBefore;
            managedBefore = managed;
        }

        // The smallest of the three growths may reach 30,000 bytes, about 30 a round. The Lua heap
        // is measured over all 3000 rounds together, so its limit comes to about 10 bytes a round.
        Assert.InRange(managedGrowth.Min(), long.MinValue, 30_000);
        Assert.InRange(lua - luaBefore, double.MinValue, 30_000);

        (long, double) HeapsAfter(int rounds)
        {
            UIView view = _game.Eval<UIView>("v");
            // Counting from 1 makes rounds 100, 200 and so on collect. As 200 and 1000 are
            // multiples of 100, each measurement follows right after a collection.
            for (int i = 1; i <= rounds; i++)
            {
                view.Open();
                // Two steps give the sub view opened by onInit time to load before Close, and the
                // step after Close lets the nodes go.
                _game.Step(2);
                view.Close();
                _game.Step();

                // Tables keep the room that they needed between two collections, so those come at even intervals.
                if (i % 100 == 0)
                    CollectBothHeaps();
            }

            // Lua counts its memory in kilobytes, hence the factor 1024 to compare it in bytes.
            return (GC.GetTotalMemory(forceFullCollection: true), _game.Eval<double>("collectgarbage('count')") * 1024);
        }
    }

    // A dropped callback frees its Lua function, that frees the objects it held, and those free their own callbacks.
    private void CollectBothHeaps()
    {
        // Each pass can free what the one before it let go of. With fewer passes, objects still
        // waiting for their turn could be counted as growth or keep the weak reference alive.
        for (int i = 0; i < 3; i++)
            _game.State.CollectGarbage();
    }
}
