/*
 * Writes a small glTF level into the resources, imports it as a navigation mesh and asks the
 * navigation for points and paths on it. Area names are looked up while the mesh loads, so a test
 * sets them before its first load.
 */
namespace Mox.Tests;

public sealed class NavigationMeshImporterTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void NodesPlaceTheTrianglesAndMaterialsNameTheirAreas()
    {
        _world.World.Options.Settings.Areas["Safe"] = 3;
        WriteLevel(material: "Safe");
        _world.Template(
            """
            { "name": "Level", "transform": { "position": [0, 1, 0] },
              "components": [{ "type": "Engine.NavSurface", "mesh": "Level" }] }
            """,
            (key, _) => BuiltIn.Load<NavigationMesh>(key)).Clone();

        // The import negates X: the parent's square from 0 to 2 lands at -2 to 0, and the child's,
        // shifted by 2, at -4 to -2. Z gets 10 from the parent node and Y gets 1 from the scene
        // object. Area 3 is reported as its mask, 1 << 3 = 8, and no material means area 0, mask
        // 1.
        Assert.Equal(new NavHit(new(-1, 1, 11), 1), Navigation.Current.Sample(new(-1, 0, 11), 2, -1));
        Assert.Equal(new NavHit(new(-3, 1, 11), 8), Navigation.Current.Sample(new(-3, 0, 11), 2, -1));
        Near.Equal([new(-1, 1, 11), new(-3, 1, 11)], Navigation.Current.FindPath(new(-1, 1, 11), new(-3, 1, 11), -1));
    }

    [Fact]
    public void AMaterialThatNamesNoAreaIsAMistake()
    {
        WriteLevel(material: "Lava");
        Assert.Null(BuiltIn.Load<NavigationMesh>("Level"));
        Assert.Contains("the material \"Lava\" names no area", Assert.Single(_world.TakeErrors()));
    }

    private void WriteLevel(string material)
    {
        var model = new TestModel();
        // The JSON refers to these by position, so the order counts: the vertices are accessor 0
        // and the indices accessor 1.
        model.Floats("VEC3", 0, 0, 0, 2, 0, 0, 2, 0, 2, 0, 0, 2);
        model.Indices(0, 1, 2, 0, 3, 2);
        _world.Write("Data/Resources/Level.import.json", """{ "kind": "navmesh" }""");
        _world.Write("Data/Resources/Level.gltf", model.Text($$"""
            { "scenes": [{ "nodes": [0] }],
              "nodes": [{ "mesh": 0, "translation": [0, 0, 10], "children": [1] },
                        { "mesh": 1, "translation": [2, 0, 0] }],
              "meshes": [
                { "primitives": [{ "attributes": { "POSITION": 0 }, "indices": 1 }] },
                { "primitives": [{ "attributes": { "POSITION": 0 }, "indices": 1, "material": 0 }] }],
              "materials": [{ "name": "{{material}}" }] }
            """));
    }
}
