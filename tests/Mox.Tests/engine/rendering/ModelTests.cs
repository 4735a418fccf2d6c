/*
 * Writes glTF models to a content folder, loads them by name through BuiltIn.Load and checks the
 * objects, meshes and materials that come out. Square supplies a TestModel whose accessors the
 * JSON texts refer to by number, while Bare and Chain build models without a buffer. Sound models
 * are cloned into a scene and inspected or drawn; damaged ones must give null, one error that
 * names the file, and a bounded amount of allocation.
 */
using SharpGLTF.Validation;
using ModelRoot = SharpGLTF.Schema2.ModelRoot;

namespace Mox.Tests;

public sealed class ModelTests
{
    /// <summary>
    /// Relies on accessors 0 and 1 of Square. DamagedModels replaces exact pieces of this text, so
    /// a change of spacing here would make a Replace find nothing and leave that row's model
    /// undamaged.
    /// </summary>
    private const string OneMesh = """
        { "nodes": [{ "name": "Board", "mesh": 0 }], "scenes": [{ "nodes": [0] }],
          "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 }, "indices": 1 }] }] }
        """;

    [Theory]
    [InlineData("gltf")]
    [InlineData("glb")]
    public void SeenFromItsFrontAModelLooksAsItsAuthorSawIt(string kind)
    {
        using var stage = new Stage();
        TestModel model = Square();
        // The call to Floats inside the text runs before Text does, so the new accessor is already
        // part of the model when the file is put together. Texture rows count from the top in
        // glTF, hence (0, 1) for the bottom left vertex. The scale of 32 makes the square 64 units
        // wide, which fills the view.
        string text = model.Text($$"""
            { "nodes": [{ "mesh": 0, "scale": [32, 32, 32] }], "scenes": [{ "nodes": [0] }],
              "meshes": [{ "primitives": [{ "material": 0, "indices": 1,
                "attributes": { "POSITION": 0, "TEXCOORD_0": {{model.Floats("VEC2", 0, 1, 1, 1, 1, 0, 0, 0)}} } }] }],
              "materials": [{ "pbrMetallicRoughness": { "baseColorTexture": { "index": 0 } } }],
              "textures": [{ "source": 0, "sampler": 0 }], "samplers": [{ "magFilter": 9728 }],
              "images": [{ "uri": "skins/four%20corners.png" }] }
            """, "Sign.bin");
        // The buffer is taken after the text is built, since building it added the texture
        // coordinates.
        string folder = Path.GetDirectoryName(stage.Write("Data/Resources/Sign.bin", model.Buffer))!;
        stage.Write("Data/Resources/skins/four corners.png", Stage.Corners().EncodePng());
        string file = stage.Write("Data/Resources/Sign.gltf", text);
        if (kind == "glb")
        {
            ModelRoot.Load(file, ValidationMode.Skip)
                .SaveGLB(Path.Join(folder, "Sign.glb"), ValidationMode.Skip);
            // Leaves the GLB as the one model that the name "Sign" can stand for.
            File.Delete(file);
        }

        SceneObject sign = BuiltIn.Load<SceneObject>("Sign")!.Clone();
        // The square faces +z and the camera looks along +z, so at first its back is turned to the
        // camera and is not drawn.
        Near.Equal(Color.black, stage.Draw().Center);

        // The light must fall on the front for the colours to show in full.
        new SceneObject().AddComponent<Light>();
        sign.transform.eulerAngles = new Vector3(0, 180, 0);
        Stage.AssertShowsCorners(stage.Draw());
    }

    [Fact]
    public void NodesPartsAndMaterialsKeepTheirPlaces()
    {
        using var world = new TestWorld();
        TestModel model = Square();
        int red = model.Floats("VEC3", 1, 0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0);
        world.Write("Data/Resources/House.gltf", model.Text($$"""
            { "scenes": [{ "nodes": [0] }],
              "nodes": [
                { "name": "Wall", "translation": [1, 2, 3], "rotation": [0, 0.70710678, 0, 0.70710678],
                    "children": [1, 2] },
                { "name": "Door", "mesh": 0, "matrix": [2,0,0,0, 0,2,0,0, 0,0,2,0, 0,0,5,1] },
                { "name": "Twin", "mesh": 0 }],
              "meshes": [{ "primitives": [
                { "attributes": { "POSITION": 0 }, "indices": 1, "material": 0 },
                { "attributes": { "POSITION": 0 }, "mode": 1 },
                { "attributes": { "POSITION": 0, "COLOR_0": {{red}} }, "mode": 6 }] }],
              "materials": [{ "name": "Glass", "alphaMode": "BLEND", "doubleSided": true,
                "pbrMetallicRoughness": { "baseColorFactor": [1, 0.214, 0, 0.5] } }] }
            """));

        Transform house = BuiltIn.Load<SceneObject>("House")!.Clone().transform;
        MeshRenderer door = house.Find("Wall/Door")!.GetComponent<MeshRenderer>()!;
        // In glTF the door's (0, 0, 5), turned 90 degrees about y, becomes (5, 0, 0), and the
        // wall's translation makes that (6, 2, 3). The loader mirrors x, which gives -6.
        Near.Equal(new Vector3(-6, 2, 3), door.transform.position);
        // The square is 2 units wide, doubled by the matrix, and the wall's turn lays it in the
        // plane of y and z, so it has no extent in x.
        Near.Equal(new Vector3(0, 4, 4), door.bounds.size);

        Mesh mesh = door.mesh!;
        Assert.Same(mesh, house.Find("Wall/Twin")!.GetComponent<MeshRenderer>()!.mesh);
        Assert.Same(mesh, BuiltIn.Load<Mesh>("House"));
        // Of the three primitives the lines (mode 1) are left out. The fan (mode 6) of four
        // vertices becomes two triangles, whose 6 indices follow the 6 of the first part.
        Assert.Equal((2, (6, 6), true), (mesh.partCount, mesh.Part(1), mesh.IsValid));
        // The first part has no colours of its own and is filled with white, so that one colour
        // array can serve both parts.
        Assert.Equal<Color>([Color.white, Color.red], [mesh.colors[0], mesh.colors[^1]]);
        // The part without a material gets the plain lit shader.
        Assert.Equal(["Mox/LitTransparent", "Mox/Lit"], door.materials.Select(material => material!.shader!.name));
        Assert.Equal(("Glass", true), (door.material!.name, door.material.IsTwoSided));
        // Colour factors are linear in glTF: 0.214 comes to about 0.5 in sRGB, while alpha is
        // taken as it is.
        Near.Equal(new Color(1, 0.5f, 0, 0.5f), door.material.color);
    }

    /// <summary>
    /// Pairs a file's content with a pattern for the reason in its error; an empty pattern accepts
    /// any reason. Index 4 is one past the square's four vertices, and "children": [0] makes a node
    /// its own child. The accessors given to Bare have no data behind them, so a tiny file can
    /// claim 30000000 x 12 bytes, or 360 MB.
    /// </summary>
    public static TheoryData<string, string> DamagedModels => new()
    {
        { "glTF but nothing after it", "not a readable glTF" },
        { Square().Text(OneMesh)[..200], "not a readable glTF" },
        { Square().Text(OneMesh, "../../secret.bin"), "secret.bin" },
        { Square(lastIndex: 4).Text(OneMesh), "names a vertex" },
        { Square().Text(OneMesh.Replace("\"mesh\": 0", "\"mesh\": 7")), "does not hold" },
        { Square().Text(OneMesh.Replace("\"mesh\": 0", "\"children\": [0]")), "" },
        { Square().Text(OneMesh).Replace("\"count\":4", "\"count\":2000000000"), "would take it past" },
        { Square().Text(OneMesh).Replace("\"count\":6", "\"count\":600"), "fewer triangles" },
        { Chain(1_000), "nested more than 999 deep" },
        { Chain(33_000), "nested more than 999 deep" },
        { Bare("""
            "accessors": [{ "componentType": 5126, "count": 30000000, "type": "VEC3" }],
            "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 } }] }],
            "nodes": [{ "mesh": 0 }], "scenes": [{ "nodes": [0] }]
            """), "the 30000000 items of accessor 0 would take it past" },
        { Bare("""
            "accessors": [{ "componentType": 5126, "count": 50000000, "type": "SCALAR" },
                          { "componentType": 5126, "count": 50000000, "type": "VEC3" }],
            "animations": [{ "samplers": [{ "input": 0, "output": 1 }],
                             "channels": [{ "sampler": 0, "target": { "node": 0, "path": "translation" } }] }],
            "nodes": [{ }], "scenes": [{ "nodes": [0] }]
            """), "the 50000000 items of accessor 0 would take it past" },
    };

    [Fact]
    public void AModelAsDeepAsObjectsMayBeIsCloned()
    {
        using var world = new TestWorld();
        // The clone has an object for the model itself above the nodes, so 999 nodes make a
        // hierarchy 1000 deep. Nodes without a name are named by their index, which runs from 0 to
        // 998.
        world.Write("Data/Resources/Tower.gltf", Chain(999));
        Transform node = BuiltIn.Load<SceneObject>("Tower")!.Clone().transform;
        while (node.childCount > 0)
            node = node.GetChild(0);

        Assert.Equal("Node998", node.name);
    }

    /// <summary>A model of nodes each of which is the child of the one before.</summary>
    private static string Chain(int depth) => Bare($$"""
        "nodes": [{{string.Join(",", Enumerable.Range(1, depth - 1).Select(child => $"{{\"children\":[{child}]}}"))}}, {}],
        "scenes": [{ "nodes": [0] }]
        """);

    /// <summary>A model with nothing but the objects given, and no buffer.</summary>
    private static string Bare(string objects) => $$"""{ "asset": { "version": "2.0" }, {{objects}} }""";

    [Theory]
    [MemberData(nameof(DamagedModels))]
    public void ADamagedModelIsAnErrorThatNamesTheFile(string content, string reason)
    {
        using var world = new TestWorld();
        world.Write("Data/Resources/Ruin.gltf", content);
        // Counts the whole process, so memory taken on another thread while loading is included.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        Assert.Null(BuiltIn.Load<SceneObject>("Ruin"));

        // Reading the nodes of a deep model takes a few hundred bytes each; no row comes near its claims.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 256 << 20);
        // The reason is used as a regular expression, and its dots do not cross line ends, so file
        // name and reason must share a line.
        Assert.Matches($"Ruin.gltf: .*{reason}", Assert.Single(world.TakeErrors()));
    }

    /// <summary>Accessors 0 and 1: a square from -1 to 1 that faces +z, anticlockwise from the bottom left.</summary>
    private static TestModel Square(int lastIndex = 3)
    {
        var model = new TestModel();
        model.Floats("VEC3", -1, -1, 0, 1, -1, 0, 1, 1, 0, -1, 1, 0);
        // Must come after the positions, because the order of the calls numbers the accessors. Any
        // lastIndex above 3 names a vertex that is not there.
        model.Indices(0, 1, 2, 0, 2, lastIndex);
        return model;
    }
}
