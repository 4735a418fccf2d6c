/*
 * Checks the components that act on renderers, lines and particles, and the EngineHelper functions
 * that measure and hide them. A test builds the object "Thing" through Add, steps the game, and
 * reads the result from the renderer or through Lua. The things made with Add refer to the one
 * material _shared, so a test can also see whether a component changed the shared material instead
 * of the renderer's own.
 */
namespace Mox.Tests;

public sealed class RendererComponentTests : IDisposable
{
    private readonly TestGame _game = new TestGame().Start();
    private readonly Material _shared = new(Shader.Find("Sprites/Default")!) { mainTexture = new Texture(1, 1) };

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A sheet of 4 by 2 cells shows a quarter of the width and half of the height. Texture offsets
    /// count from the bottom, so (0.25, 0) is the second cell of the lower row, the sixth in
    /// reading order. After 15 steps all eight have been shown.
    /// </summary>
    [Fact]
    public void ASheetShowsItsCellsFromTheTopLeftAndThenDisappears()
    {
        MeshRenderer sheet = Add("""{ "type": "Mox.CPNT.MRFramePlayer", "column": 4, "row": 2 }""");
        _game.Step(10);
        Assert.Equal(new Vector2(0.25f, 0.5f), sheet.material!.mainTextureScale);
        Assert.Equal(new Vector2(0.25f, 0), sheet.material.mainTextureOffset);
        _game.Step(5);
        Assert.False(sheet.enabled);
        // The scale was set on the renderer's own material, and the shared one must keep its full
        // size.
        Assert.Equal(Vector2.One, _shared.mainTextureScale);
    }

    /// <summary>
    /// Three steps of 0.25 give 0.75. After four more the time is 1.75, where an offset that wraps
    /// around would be 0.75 again; 0 shows that the scroll ended after one pass.
    /// </summary>
    [Fact]
    public void ATextureThatDoesNotRepeatScrollsThroughOnce()
    {
        MeshRenderer water = Add("""{ "type": "Mox.CPNT.MRUVAnimation", "m_bRepeat": false }""");
        _game.Step(3, 0.25);
        Assert.Equal(0.75f, water.material!.mainTextureOffset.X);
        _game.Step(4, 0.25);
        Assert.Equal(0, water.material.mainTextureOffset.X);
    }

    /// <summary>
    /// Two coats carry the same Frost, yet the renderer has two materials and not three. The step
    /// lets the coats hand theirs over before the tint collects what it colours. frost itself stays
    /// white, since the renderer colours its own copy.
    /// </summary>
    [Fact]
    public void ExtraMaterialsJoinTheParentsRendererOnceAndAreColouredWithIt()
    {
        MeshRenderer body = Add("""{ "type": "Mox.CPNT.MRColor" }""");
        var frost = new Material(_shared.shader!) { name = "Frost" };
        SceneObject coat = _game.Template(
            """{ "name": "Coat", "components": [{ "type": "Mox.CPNT.MRMaterial", "materials": ["Frost"] }] }""",
            (_, _) => frost);
        coat.Clone(body.transform);
        coat.Clone(body.transform);
        _game.Step();
        _game.Run("""
            local thing = Engine.SceneObject.Find("Thing")
            local tint = thing:GetComponent(Mox.CPNT.MRColor)
            tint:SetRoots { thing.transform }
            tint.main = Engine.Color(1, 0, 0, 1)
            """);
        Assert.Equal([Color.red, Color.red], body.materials.Select(material => material!.color));
        Assert.Equal(Color.white, frost.color);
    }

    /// <summary>
    /// Gone is destroyed before the first step, but its entry still counts as a point, at zero. The
    /// scaler takes x for all three axes, so (2, 1, 1) becomes (2, 2, 2) and the start size 1
    /// becomes 2. emitter is a Lua global because later calls need it.
    /// </summary>
    [Fact]
    public void LinesFollowTheirNodesAndParticlesTheirScale()
    {
        _game.Run("""
            local fx, goal, gone = Engine.SceneObject("Fx"), Engine.SceneObject("Goal"), Engine.SceneObject("Gone")
            goal.transform.position = Engine.Vector3(1, 2, 3)
            fx:AddComponent(Mox.CPNT.LRPoints).points = { gone.transform, goal.transform }
            gone:DestroyImmediate()
            emitter = fx:AddComponent(Engine.ParticleEmitter)
            emitter.startSize = 1
            fx:AddComponent(Mox.CPNT.PSScaler)
            fx.transform.localScale = Engine.Vector3(2, 1, 1)
            """);
        _game.Step(20);
        SceneObject fx = SceneObject.Find("Fx")!;
        Assert.Equal([default, new Vector3(1, 2, 3)], fx.GetComponent<LineRenderer>()!.positions);
        Assert.Equal((2, new Vector3(2)), (_game.Eval<float>("emitter.startSize"), fx.transform.localScale));

        // Particles must exist first, or the empty count after PlayPS would not prove that it
        // starts the emitter afresh.
        _game.Run("assert(emitter.particleCount > 0); Mox.Base.EngineHelper.PlayPS(emitter.transform, true)");
        Assert.True(_game.Eval<bool>("emitter.particleCount == 0 and emitter.isPlaying"));
    }

    /// <summary>
    /// The cube is 1 high and stands at y 2. GetRendererHeight gives half of its height, 0.5, and
    /// the top is at 2.5, which is also where the ray from above lands. With the colliders off the
    /// same ray gives 0. HideGOByShader matches the beginning of the name "Sprites/Default" and
    /// turns the renderer off.
    /// </summary>
    [Fact]
    public void TheEngineHelperMeasuresHidesAndHitsWhatIsUnderANode()
    {
        MeshRenderer crate = Add("""{ "type": "Engine.BoxCollider", "size": [1, 1, 1] }""");
        crate.mesh = BuiltInMeshes.Cube;
        crate.transform.position = new Vector3(0, 2, 0);
        _game.Run("""
            local helper, node = Mox.Base.EngineHelper, Engine.SceneObject.Find("Thing").transform
            assert(helper.GetRendererHeight(node) == 0.5 and helper.GetRendererMaxHeight(node) == 2.5)
            assert(helper.RaycastDown(Engine.Vector3(0, 9, 0), -1).y == 2.5)
            helper.EnableAllCollider(node, false)
            assert(helper.RaycastDown(Engine.Vector3(0, 9, 0), -1).y == 0)
            assert(helper.GetMaterial(nil) == nil and #helper.GetMRMaterials(node) == 1)
            helper.HideGOByShader(node, "Sprites")
            """);
        Assert.False(crate.enabled);
    }

    /// <summary>
    /// The resolver answers each asset name with _shared, so "Shared" need not exist as a file. The
    /// component is pasted in as JSON and must be one whole object.
    /// </summary>
    private MeshRenderer Add(string component) => _game.Template(
        $$"""
        { "name": "Thing", "components": [{ "type": "Engine.MeshRenderer", "materials": ["Shared"] }, {{component}}] }
        """,
        (_, _) => _shared).Clone().GetComponent<MeshRenderer>()!;
}
