/*
 * Checks how JSON object data becomes scene objects. One test clones a template and reads its data
 * holder, the other loads data full of mistakes, which Template of the test world answers with a
 * DataException. xUnit makes a new instance for each test, so neither sees the other's objects,
 * and Dispose ends the world.
 */
namespace Mox.Tests;

public sealed class SceneDataTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ACloneHasItsDataAndItsOwnInnerReferencesBeforeAnyHookRuns()
    {
        SceneObject template = _world.Template("""
            { "name": "Root", "children": [{ "name": "Glow" }], "layer": "UI", "components": [
              { "type": "Mox.Tests.DataHolder", "tint": "#ff000080", "mode": "Warning", "mask": ["Default", "UI"],
                "target": "Glow", "stops": [{ "at": "", "weights": [1, 2] }] }] }
            """);
        DataHolder original = template.GetComponent<DataHolder>()!;
        var outsider = new SceneObject();
        // The clone keeps this reference to an object outside the template, while target and
        // stops[0].at, which point inside it, lead to the clone's own objects.
        original.other = outsider;
        original.uses = 3;

        DataHolder copy = template.Clone().GetComponent<DataHolder>()!;

        Assert.Null(original.TargetAtCreation);
        Assert.Same(copy.transform.GetChild(0), copy.TargetAtCreation);
        // Default and UI are layers 0 and 5, so the mask is 1 + 32 = 33.
        Assert.Equal((new Color32(255, 0, 0, 128), LogType.Warning, 33), ((Color32)copy.tint, copy.mode, copy.mask));
        // Glow names no layer in the data, so its 5 comes from the root.
        Assert.Equal((outsider, 0, 5), (copy.other, copy.uses, copy.target!.sceneObject.layer));
        Assert.Same(copy.sceneObject, copy.stops[0].at);
        Assert.Equal([1, 2], copy.stops[0].weights);
        Assert.NotSame(original.stops[0].weights, copy.stops[0].weights);
    }

    [Fact]
    public void EveryMistakeIsReportedWithItsFileAndPath()
    {
        DataException error = Assert.Throws<DataException>(() => _world.Template("""
            { "name": "Root", "layer": "Sky", "children": [{ "transform": { "scale": [1] } }], "components": [
              { "type": "System.IO.FileInfo" },
              { "type": "Mox.Tests.DataHolder", "mode": "Loud", "target": "Nobody", "uses": 1, "mask": 1.5 }] }
            """));

        // The order matters: component types are checked before the children, and component fields
        // after them, when a target can be looked up among the children. uses is refused although
        // 1 is a fitting number.
        Assert.Equal(
            [
                "$.layer", "$.components[0].type", "$.children[0]", "$.children[0].transform.scale",
                "$.components[1].mode", "$.components[1].target", "$.components[1].uses", "$.components[1].mask",
            ],
            error.Mistakes.Select(mistake => mistake.Split(": ")[1]));
        Assert.StartsWith(
            "test.template.json:2: not valid JSON",
            Assert.Throws<DataException>(() => _world.Template("{\n]")).Message);
    }
}
