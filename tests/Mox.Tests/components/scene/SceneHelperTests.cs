/*
 * Checks the helpers that switch scene objects by time, and those that turn nodes into a path or
 * carry lightmap records. Spawn makes an object "Root" from JSON members, and Watch steps the
 * world and draws a child's state as a string, one character for each tick. The expected strings
 * can thus be read as time lines of quarter seconds.
 */
using Mox.CPNT;

namespace Mox.Tests;

public sealed class SceneHelperTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so sums of ticks meet whole and half seconds without rounding
    /// errors.
    /// </summary>
    private const double Tick = 0.25;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The switch comes with the fourth tick, at one second. Doomed is gone by then and must be
    /// passed over.
    /// </summary>
    [Theory]
    [InlineData("MoxDelayActive", "...###")]
    [InlineData("MoxDelayUnActive", "###...")]
    public void ADelaySwitchesOnlyTheChildrenThatWereActiveAndStartsOverWhenEnabled(string type, string expected)
    {
        SceneObject root = Spawn($$"""
            "components": [{ "type": "Mox.CPNT.{{type}}" }],
            "children": [{ "name": "A" }, { "name": "B", "active": false }, { "name": "Doomed" }]
            """);
        root.transform.Find("Doomed")!.sceneObject.Destroy();
        Assert.Equal(expected, Watch(root, "A", 6));

        // B was inactive at the start and so does not belong to the children that are switched. It
        // stays visible through a whole new delay, even with the component that hides its children
        // first.
        root.transform.Find("B")!.sceneObject.active = true;
        root.active = false;
        root.active = true;
        Assert.Equal("######", Watch(root, "B", 6));
        root.GetComponent<MoxDelaySwitch>()!.Reset();
        Assert.Equal(expected, Watch(root, "A", 6));
    }

    /// <summary>
    /// Each period shows one tick more than its time divided by the tick: 1 / 0.25 + 1 = 5 while on
    /// and 0.5 / 0.25 + 1 = 3 while off.
    /// </summary>
    [Theory]
    [InlineData("true", "#####...#####.")]
    [InlineData("false", "...#####...###")]
    public void ATargetBlinksInItsTwoPeriods(string trueFirst, string expected)
    {
        SceneObject root = Spawn($$"""
            "components": [{ "type": "Assets.Mox.CPNT.MoxActiveSwitch", "target": "Lamp",
                             "trueFirst": {{trueFirst}}, "trueTime": 1, "falseTime": 0.5 }],
            "children": [{ "name": "Lamp" }]
            """);
        Assert.Equal(expected, Watch(root, "Lamp", expected.Length));
    }

    /// <summary>
    /// The first action begins a second delay from within its own callback, and the two add up to
    /// 0.5 + 1 = 1.5. Eight ticks are two seconds, so a second run or a delay that End failed to
    /// stop would add another time.
    /// </summary>
    [Fact]
    public void ADelayedActionRunsOnceUnlessItIsCalledOff()
    {
        var delay = new SceneObject().AddComponent<MoxDelayAction>();
        List<float> times = [];
        delay.Begin(0.5f, () => delay.Begin(1, () => times.Add(Time.time)));
        _world.Step(8, Tick);
        delay.Begin(0.5f, () => times.Add(Time.time));
        delay.End();
        _world.Step(8, Tick);
        Assert.Equal([1.5f], times);
    }

    [Fact]
    public void APathSkipsMissingPoints()
    {
        // Both "type" keys are needed: the first names the component and the second is the path's
        // own setting. The null and the destroyed B drop out, which leaves A and C. Their
        // positions are in the world, so both get the 5 of the root.
        var path = Spawn("""
            "components": [{ "type": "Mox.CPNT.MoxPath", "type": "Bezier", "points": ["A", null, "B", "C"] }],
            "transform": { "position": [0, 5, 0] },
            "children": [{ "name": "A" }, { "name": "B" }, { "name": "C", "transform": { "position": [3, 0, 0] } }]
            """).GetComponent<MoxPath>()!;
        path.transform.Find("B")!.sceneObject.DestroyImmediate();
        Assert.Equal([new(3, 5, 0), new(0, 5, 0)], path.ToV3s(reverse: true));
    }

    /// <summary>
    /// Only the lit roof is recorded, although the house has a second renderer. The copy leaves the
    /// renderers of plain as they were, and a clone applies the record to its own. An object
    /// without matching renderers is refused.
    /// </summary>
    [Fact]
    public void CopiedLightmapRecordsLightTheRenderersOfAClone()
    {
        const string House = """
            "components": [{ "type": "Engine.MeshRenderer" }],
            "children": [{ "name": "Roof", "components": [{ "type": "Engine.MeshRenderer" }] }]
            """;
        static MeshRenderer Roof(SceneObject house) => house.transform.Find("Roof")!.GetComponent<MeshRenderer>()!;
        SceneObject baked = Spawn(House), plain = Spawn(House);
        (Roof(baked).lightmapIndex, Roof(baked).lightmapScaleOffset) = (2, new Vector4(1, 2, 3, 4));

        var data = plain.AddComponent<MoxLightmapData>();
        data.CopyFrom(baked);
        MeshRenderer cloned = Roof(plain.Clone());

        Assert.Single(data.m_RendererInfo);
        Assert.Equal(-1, Roof(plain).lightmapIndex);
        Assert.Equal((2, new Vector4(1, 2, 3, 4)), (cloned.lightmapIndex, cloned.lightmapScaleOffset));
        Assert.Throws<ArgumentException>(() => new SceneObject().AddComponent<MoxLightmapData>().CopyFrom(baked));
    }

    /// <summary>
    /// The members go inside the braces after the name, so they must be given without braces of
    /// their own.
    /// </summary>
    private SceneObject Spawn(string members) => _world.Template($$"""{ "name": "Root", {{members}} }""").Clone();

    /// <summary>A character for each of the next ticks: # while the child is active.</summary>
    private string Watch(SceneObject root, string child, int ticks)
    {
        string seen = "";
        while (seen.Length < ticks)
        {
            // The step comes before the look, so the first character is the state after one tick
            // and not the state at the start.
            _world.Step(1, Tick);
            seen += root.transform.Find(child)!.sceneObject.active ? '#' : '.';
        }

        return seen;
    }
}
