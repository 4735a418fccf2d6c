/*
 * Imports glTF models built in memory and checks their skins and clips after loading. The first
 * test clones one model twice, plays a clip on one clone and compares both in a single picture,
 * with the world's origin at (32, 32). The second packs two models and a template with clashing
 * names into one bundle and fetches them through Lua.
 */
namespace Mox.Tests;

public sealed class SkinTests
{
    [Fact]
    public void AnImportedClipBendsTheSkinOfEachCloneOnItsOwn()
    {
        using var stage = new Stage();
        // Both bones are called Bone, so the clip has to reach the inner one by more than its
        // name. The vertices all hang on that bone, and the second inverse bind matrix moves its
        // place at -10 to the origin.
        var model = new TestModel();
        string text = model.Text($$"""
            { "scenes": [{ "nodes": [0, 1] }], "extensionsUsed": ["KHR_materials_unlit"],
              "nodes": [{ "name": "Arm", "mesh": 0, "skin": 0 }, { "name": "Bone", "children": [2] },
                        { "name": "Bone", "translation": [-10, 0, 0] }],
              "skins": [{ "joints": [1, 2], "inverseBindMatrices": {{model.Floats("MAT4",
                  1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 10, 0, 0, 1)}} }],
              "materials": [{ "doubleSided": true, "extensions": { "KHR_materials_unlit": {} } }],
              "meshes": [{ "primitives": [{ "material": 0, "indices": {{model.Indices(0, 1, 2, 2, 3, 0)}},
                "attributes": {
                "POSITION": {{model.Floats("VEC3", -10, -2, 0, -10, 2, 0, -30, 2, 0, -30, -2, 0)}},
                "JOINTS_0": {{model.Joints(1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0)}},
                "WEIGHTS_0": {{model.Floats("VEC4", 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0)}} } }] }],
              "animations": [{ "name": "Raise",
                "channels": [{ "sampler": 0, "target": { "node": 2, "path": "rotation" } }],
                "samplers": [{ "input": {{model.Floats("SCALAR", 0, 1, 2)}}, "interpolation": "STEP",
                  "output": {{model.Floats("VEC4", 0, 0, 0, 1, 0, 0, -0.7071068f, 0.7071068f, 0, 0, 0, 1)}} }] }] }
            """);
        stage.Write("Data/Resources/Robot.gltf", text);
        // Names the clip that loops; the glTF text itself says nothing about that.
        stage.Write("Data/Resources/Robot.import.json", """{ "loop": ["Raise"] }""");

        SceneObject template = BuiltIn.Load<SceneObject>("Robot")!;
        SceneObject raised = template.Clone();
        template.Clone().transform.position = new Vector3(0, -20, 0);
        raised.GetComponent<ClipPlayer>()!.Play("Raise");
        // The clip lasts 2 s, so 3.5 s loop to 1.5 s, where the stepped key from 1 s still holds
        // the quarter turn.
        stage.Step(1, 3.5);

        Picture picture = stage.Draw();
        // Import mirrors x, so the arm runs from 10 to 30 at rest and turns upwards about x = 10.
        // The raised clone shows at (10, 16) and no longer at (24, 0), while the clone 20 lower
        // still lies flat at (24, -20).
        Near.Equal(Color.white, picture[42, 48]);
        Near.Equal(Color.black, picture[56, 32]);
        Near.Equal(Color.white, picture[56, 12]);
        // The raised arm is 4 wide about x = 10 and 20 long, so the bounds follow the bent skin
        // and not its rest pose.
        Near.Equal(new Vector3(12, 20, 0), raised.GetComponentInChildren<SkinRenderer>()!.bounds.max);
        Assert.Equal(0, Allocations.Of(() => stage.Step()));
    }

    [Fact]
    public void ModelsInOneBundleMayShareTheNameOfAClipWithEachOtherAndWithOtherAssets()
    {
        using var game = new TestGame();
        var model = new TestModel();
        string text = model.Text($$"""
            { "nodes": [{ "name": "Bone" }], "animations": [{ "name": "Attack",
                "channels": [{ "sampler": 0, "target": { "node": 0, "path": "scale" } }],
                "samplers": [{ "input": {{model.Floats("SCALAR", 1)}},
                  "output": {{model.Floats("VEC3", 2, 2, 2)}} }] }] }
            """);
        // The template has the same name as the clip in both models. GetGO must find the template
        // under it, and the clone of Bat must still have its clip.
        game.Write("Data/Bundles/foes.vesk/Attack.template.json", """{ "name": "Attack" }""");
        game.Write("Data/Bundles/foes.vesk/Bat.gltf", text);
        game.Write("Data/Bundles/foes.vesk/Rat.gltf", text);
        game.Run("""
            local cache = Mox.Asset.CacheManager
            Mox.Load.LoadManager.ReadABInSteam("foes.vesk")
            cache.UnPackAB("foes.vesk")
            assert(cache.GetGO("foes.vesk/Attack"))
            assert(Mox.Base.EngineHelper.HasAnim(cache.CloneGO("foes.vesk/Bat").transform, "Attack"))
            """);
    }
}
