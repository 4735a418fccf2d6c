/*
 * Exercises the scene helpers for finding, cloning, switching, destroying and turning nodes,
 * mostly from Lua. Run starts a new game, executes Tree to set up a small hierarchy and its helper
 * functions as globals, then executes each given script followed by one step. A test that needs to
 * see the effect of a frame's end therefore passes two scripts. The resource test works in C# on a
 * Stage instead, because it counts graphics objects and weak references.
 */
using System.Runtime.CompilerServices;
using Mox.Base;

namespace Mox.Tests;

public sealed class EngineHelperTests
{
    /// <summary>
    /// Root stands at x = 5, so local and world positions differ and mix-ups show. shown lists the
    /// children in order, with "-" for each one switched off, so a single string checks both order
    /// and state.
    /// </summary>
    private const string Tree = """
        H, V2, V3 = Mox.Base.EngineHelper, Engine.Vector2, Engine.Vector3
        root = H.CreateGO(nil, "Root").transform
        root.position = V3(5, 0, 0)
        a, b, c = H.CreateGO(root, "A").transform, H.CreateGO(root, "B").transform, H.CreateGO(root, "C").transform
        leaf = H.CreateSingleGO(a, "Leaf").transform

        function shown()
            local names = ""
            for i = 0, root.childCount - 1 do
                local child = root:GetChild(i).sceneObject
                names = names .. (child.active and child.name or "-")
            end
            return names
        end
        function near(x, y) return math.abs(x - y) < 1e-3 end
        """;

    /// <summary>
    /// Depth 1 gives the first child and -1 the deepest node. CreateSingleGO returns an existing
    /// node instead of making a second. A path from a node to itself, or from one that is not an
    /// ancestor, is empty.
    /// </summary>
    [Fact]
    public void NodesAreFoundByPathNameAndDepth() => Run("""
        assert(H.FindTransformFromRoot("Root", "A/Leaf") == leaf)
        assert(H.FindObjectFromRoot("Root", nil) == root.sceneObject)
        assert(H.CreateSingleGO(root, "A/Leaf") == leaf.sceneObject and H.SearchTransform(root, "Leaf") == leaf)
        assert(H.FindTransformByDeep(root, 1) == a and H.FindTransformByDeep(root, -1) == leaf)
        assert(H.PrefTransform(a) == nil and H.NextTransform(a) == b)
        assert(H.GetTransformPath(leaf) == "Root/A/Leaf" and H.ToTransformPath(root, leaf) == "A/Leaf")
        assert(H.ToTransformPath(root, leaf, "x") == "x/A/Leaf")
        assert(H.ToTransformPath(root, root) == "" and H.ToTransformPath(b, leaf) == "")
        """);

    /// <summary>
    /// The clone of the inactive A is active, keeps the name and comes last. Its local x of 1 gives
    /// 5 + 1 = 6 under Root, and 1 without a parent.
    /// </summary>
    [Fact]
    public void ClonesAreActiveAndKeepTheirLocalPlacement() => Run("""
        a.localPosition, a.sceneObject.active = V3(1, 0, 0), false
        assert(H.CreateGOFromPath(root, "A").transform.position.x == 6 and shown() == "-BCA")
        assert(H.CreateGOFromTemplate2(a.sceneObject, nil).transform.position.x == 1)
        local renderer = H.CreateSingleComponent(b.sceneObject, Engine.MeshRenderer)
        assert(renderer == H.CreateSingleComponent(b.sceneObject, Engine.MeshRenderer))
        """);

    /// <summary>
    /// Mask 5 is binary 101, which shows children 0 and 2. An index or path that matches nothing is
    /// ignored. Switching by tag passes over inactive children, so the second call cannot bring A
    /// and C back. A nil node counts as active.
    /// </summary>
    [Fact]
    public void ChildrenAreSwitchedByMaskIndexPathAndTag() => Run("""
        H.SetActiveByMask(root, 5) assert(shown() == "A-C")
        H.SetActiveByIndex(root, 1, true) H.SetActiveByIndex(root, 3, true) H.SetActiveByPath(root, "None", true)
        c.sceneObject.tag, a.sceneObject.tag = "t", "t"
        H.SetActiveByTag(root, "t", false) H.SetActiveByTag(root, "t", true)
        assert(shown() == "-B-" and not H.IsRealActive(leaf) and H.IsRealActive(nil))
        """);

    /// <summary>
    /// Within the first script only the leaf, destroyed immediately, is gone; the renderer and the
    /// children from index 1 on last until the step. The second script also checks that helpers
    /// accept a node that has been destroyed.
    /// </summary>
    [Fact]
    public void DestroyingWaitsForTheEndOfTheFrame() => Run(
        """
        renderer = a.sceneObject:AddComponent(Engine.MeshRenderer)
        H.DestroyComponent(a, "MeshRenderer")
        H.DestroyChildrenAfterIndex(root, 1)
        H.DestroyImmediateChildren(a)
        assert(shown() == "ABC" and not H.IsNullC(renderer) and H.IsNullC(leaf))
        """,
        "assert(shown() == 'A' and H.IsNullC(renderer) and H.GetGOIDByC(b) == 0) H.SetActiveByC(b, true)");

    /// <summary>
    /// Both hooks run while A is itself being destroyed, and a nested destroy must be complete when
    /// it returns. The results go into seen and are asserted afterwards, so a hook that never ran
    /// fails the test too.
    /// </summary>
    [Fact]
    public void AnImmediateDestroyFromTheHooksOfAnotherIsDoneBeforeItReturns() => Run("""
        local victim, seen = H.CreateGO(nil, "Victim"), {}
        local node, stray = victim.transform, H.CreateGO(nil, "Stray").transform
        victim:AddComponent(Engine.MeshRenderer)
        local function gone()
            return not victim.IsAlive and H.IsNullGO(victim) and not node.IsAlive
                and not pcall(victim.GetComponent, victim, Engine.MeshRenderer)
                and not pcall(stray.SetParent, stray, node, false)
        end
        H.CreateGO(b, "Kid")
        local hooks = Mox.Lua.LuaBehaviour.CreateSingle(a.sceneObject)
        hooks.onDisable = function() H.DestroyImmediateChildren(b) seen.children = b.childCount end
        hooks.onDestroy = function() victim:DestroyImmediate() seen.victim = gone() end
        a.sceneObject:DestroyImmediate()
        assert(seen.children == 0 and seen.victim)
        """);

    /// <summary>
    /// Layer bits are summed, not combined, so a repeated "Default" counts twice: 1 + 1 + 32 = 34.
    /// An unknown name gives the top bit alone, as 1 shifted by -1 does in C#. In the layer calls C
    /// has no renderer and stays at 0 until SetGOLayerInChildren, which moves all three.
    /// </summary>
    [Fact]
    public void MasksAddAndOnlyRenderersChangeLayer() => Run("""
        assert(H.GetMask { "Default", "Default", "UI" } == 34 and H.GetMask { "?" } == -2^31 and H.GetNotMask {} == -1)
        a, b = a.sceneObject, b.sceneObject
        a:AddComponent(Engine.MeshRenderer) b:AddComponent(Engine.MeshRenderer) b.active = false
        local function layers() return a.layer .. b.layer .. c.sceneObject.layer end
        H.SetRenderLayerInChildren(root.sceneObject, 1) assert(layers() == "100")
        H.SetRenderLayerInChildren(root.sceneObject, 3, 2) assert(layers() == "130")
        H.ReplaceRenderLayer(root.sceneObject, 3, 4) assert(layers() == "140")
        H.SetGOLayerInChildren(root.sceneObject, 5) assert(layers() == "555")
        """);

    /// <summary>
    /// The 2D y axis maps to world z, so (1, -1) is a yaw of 135 degrees. Opposite vectors give
    /// -180, not 180. FClamp copes with swapped bounds, and ToFloatLerpT cuts (5 - 2) / (4 - 2) =
    /// 1.5 down to 1.
    /// </summary>
    [Fact]
    public void AnglesAreSignedAndANodeFacesTheDirectionItIsGiven() => Run("""
        H.LookAtPos2D(a, V2(-2, 0)) assert(near(a.forward.x, -1))
        H.LookAtPos2D(a, V2(1, -1)) assert(near(H.GetYAxisAngle(a), 135))
        assert(near(H.Vector2UIAngle(V2(1, 0), V2(0, 1)), 90) and near(H.Vector2UIAngle(V2(1, 0), V2(-1, 0)), -180))
        assert(near(H.Vector2Rotate(V2(1, 0), 90).y, 1) and H.FClamp(5, 3, 1) == 3 and H.ToFloatLerpT(2, 4, 5) == 1)
        assert(H.CreateLine { 0, 0, 1, 10 }:Evaluate(0.5) == 5 and not pcall(H.CreateCurve, { 0, 0 }))
        """);

    [Fact]
    public void UnusedResourcesAreFreedAndUsedOnesStayTheSame()
    {
        using var stage = new Stage();
        foreach (string name in new[] { "Kept", "Dropped" })
            stage.Write($"Data/Resources/{name}.png", Stage.Corners().EncodePng());
        Sprite kept = EngineHelper.ResLoadSprite("Kept")!;
        // Drawing Kept first means the count below already includes what any first sprite creates,
        // so Dropped can be measured against it.
        ShowOnce(stage, "Kept");
        int objects = stage.Screen.CountGlObjects();
        WeakReference dropped = ShowOnce(stage, "Dropped");

        EngineHelper.UnLoadAsset();

        Assert.False(dropped.IsAlive);
        Assert.InRange(stage.Screen.CountGlObjects(), 1, objects);
        // Using kept here also holds it alive through UnLoadAsset, which must spare it.
        Assert.Same(kept, EngineHelper.ResLoadSprite("Kept"));
        Assert.NotNull(EngineHelper.ResLoadSprite("Dropped"));
    }

    /// <summary>
    /// Inlining could leave the sprite reachable from the caller's frame, and the weak reference
    /// would then never die.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowOnce(Stage stage, string path)
    {
        SpriteRenderer renderer = new SceneObject().AddComponent<SpriteRenderer>();
        renderer.sprite = EngineHelper.ResLoadSprite(path);
        stage.Step();
        renderer.sceneObject.Destroy();
        stage.Step(2);
        return new WeakReference(renderer.sprite);
    }

    private static void Run(params string[] frames)
    {
        using var game = new TestGame();
        game.Run(Tree);
        foreach (string script in frames)
        {
            game.Run(script);
            game.Step();
        }
    }
}
