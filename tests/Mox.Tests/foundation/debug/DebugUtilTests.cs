/*
 * Checks the debug helpers inside a test world: the text of log lines, the bone lines drawn for a
 * hierarchy, and its printed tree.
 */
using Mox.Base;
using Mox.Util;

namespace Mox.Tests;

public sealed class DebugUtilTests
{
    [Fact]
    public void LinesCarryTheGameTimeAndTheirColour()
    {
        using var world = new TestWorld();
        world.Step(seconds: 4.0 / 3);

        DebugUtil.CLogFormatY("x {0}", 5.5);
        DebugUtil.EndClock("never begun");
        // The switch silences Log but not CInfo. It is shared by the whole process, so it is set
        // back before the assertion can fail. The braces in "{shown}" must survive, as CInfo takes
        // plain text and not a format.
        DebugUtil.debug = false;
        DebugUtil.Log("hidden");
        DebugUtil.CInfo(Color.red, "{shown}");
        DebugUtil.debug = true;

        Assert.Equal(
            ["<color=#FFEB04FF>[D]Time:1.333333 x 5.5</color>", "<color=#FF0000FF>[I]Time:1.333333 {shown}</color>"],
            world.TakeLog(LogType.Info));
    }

    [Theory]
    [InlineData(RunPlatform.WindowsEditor, 1)]
    [InlineData(RunPlatform.Android, 0)]
    public void BonesAreDrawnInTheEditorOnlyAndStopAtRenderers(RunPlatform platform, int bones)
    {
        using var world = new TestWorld(options => options with { Platform = platform });
        Transform root = new SceneObject("Root").AddComponent<BoneDebug>().transform;
        Transform hand = EngineHelper.CreateGO(EngineHelper.CreateGO(root, "Arm").transform, "Hand").transform;
        hand.position = Vector3.UnitX;
        hand.sceneObject.AddComponent<MeshRenderer>();
        EngineHelper.CreateGO(hand, "Sword").transform.position = Vector3.One;

        world.Step(3);

        DebugLine[] lines = [.. world.World.DebugDraw.Lines];
        // Root and Arm share a position, so the length filter drops the line between them. Arm to
        // Hand has length 1 and counts; Hand to Sword would be a second long line, but drawing
        // stops at Hand because it has a renderer.
        Assert.Equal(bones, lines.Count(line => Vector3.Distance(line.From, line.To) > 0.1f));
        Assert.Equal("Root\n    Arm\n        Hand\n            Sword\n", DebugUtil.ToTFTree(root));
    }
}
