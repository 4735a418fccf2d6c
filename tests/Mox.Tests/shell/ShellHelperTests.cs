/*
 * Tests three small helpers against a started game: the frame counter, the spring bone helper and
 * the mini-map rig. Each test gets its own game through the field and drives the helper from Lua
 * or from a template, then reads the outcome back.
 */
using Mox.Misc;

namespace Mox.Tests;

public sealed class ShellHelperTests : IDisposable
{
    private readonly TestGame _game = new TestGame().Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FramesAreCountedInRealTimeFromBeginToEnd()
    {
        _game.Run("""
            Engine.Time.timeScale = 0
            info = Engine.SceneObject("Info"):AddComponent(GameCore.AppInfo)
            info:Begin()
            """);
        // Four frames of 0.3 s make 1.2 s, the first total past a second, hence 4. The time scale
        // of 0 would hold the count still if it used game time.
        _game.Step(5, 0.3);
        Assert.Equal(4, _game.Eval<int>("info.FPS"));
        _game.Run("info:End()");
        // Frames of 0.6 s would pass a second after two, so an FPS still at 4 shows that End
        // stopped the counting.
        _game.Step(5, 0.6);
        Assert.Equal(4, _game.Eval<int>("info.FPS"));
    }

    [Fact]
    public void ASpringBoneIsAddedOnlyWhenThereIsNoneAtTheIndex()
    {
        _game.Run("""
            local helper, node = GameTRD.SpringBoneHelper, Engine.SceneObject("Fox").transform
            helper.CreateSingle(node, node, 0.5, 0, 0, 0)
            helper.CreateSingle(node, node, 0.25, 0, 0, 0)
            helper.CreateIndex(node, node, 5, 0.75, 0, 0, 0)
            helper.CreateIndex(node, nil, 5, 1, 0, 0, 0)
            """);
        // The second CreateSingle changed the damping of the first bone from 0.5 to 0.25. Index 5
        // lay past the end and added a bone, while the call with a nil node neither added one nor
        // changed 0.75.
        SpringBone[] springs = SceneObject.Find("Fox")!.GetComponentsInChildren<SpringBone>();
        Assert.Equal([0.25f, 0.75f], springs.Select(spring => spring.damping));
    }

    [Fact]
    public void TheMiniMapRigLooksDownFromAboveItsPlace()
    {
        Transform rig = _game.Template("""
            { "name": "Rig", "transform": { "position": [3, 7, 9], "scale": [2, 1, 1] },
              "components": [{ "type": "Mox.Misc.MiniMapMaker" }] }
            """).Clone().transform;
        // Called directly, without a frame: x and z keep 3 and 9, and only the height of 7 gives
        // way to 100.
        rig.GetComponent<MiniMapMaker>()!.LocalUpdate();
        Assert.Equal((new Vector3(3, 100, 9), new Vector3(2)), (rig.position, rig.localScale));
        Near.Equal(new Vector3(0, -1, 0), rig.forward);
    }
}
