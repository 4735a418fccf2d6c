/*
 * Runs the Mox.CPNT components that place, turn, scale and move transforms, and compares the
 * resulting poses with hand-worked values. The constructor's script leaves globals such as node,
 * target, wall, Node and Add in the game, and the scripts of the tests build on them. A test then
 * advances the game with Step, giving a number of frames and often their length in seconds, and
 * reads the result through Eval or a Transform. Two tests clone a template instead, which also
 * covers components set up from data.
 */
namespace Mox.Tests;

public sealed class TransformBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so nothing a script changes here reaches
    /// another case.
    /// </summary>
    private readonly TestGame _game = new();

    // The target stands at (0, 0, 20) and faces +x. A wall on layer 9 has its near face 3 behind it.
    public TransformBehaviourTests() => _game.Run("""
        C, V2, V3 = Mox.CPNT, Engine.Vector2, Engine.Vector3
        function Node(position, parent)
            local made = Engine.SceneObject("Node").transform
            made.parent, made.position = parent, position
            return made
        end
        function Add(to, class) return to.sceneObject:AddComponent(class) end

        node, target = Node(V3(0, 0, 0)), Node(V3(0, 0, 20))
        target.eulerAngles = V3(0, 90, 0)
        wall = Add(Node(V3(-3.5, 0, 20)), Engine.BoxCollider)
        wall.sceneObject.layer = 9
        Add(target, Engine.SphereCollider).sceneObject.layer = 9
        """);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both nodes start unscaled and 20 apart. TFFaceTo copies the target's direction until reverse
    /// is set to false, which turns it round. TFKeepSize gives scale 2 at distance 20 and leaves 1
    /// once the target is destroyed. TFReFollow works the other way: the target moves to the node
    /// at the origin and takes its +z direction, hence (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData("C.TFFaceTo.CreateSingle(node).target = target", "node.forward", 1, 0, 0)]
    [InlineData("local it = C.TFFaceTo.CreateSingle(node) it.target, it.reverse = target, false",
        "node.forward", -1, 0, 0)]
    [InlineData("C.TFLookAt.CreateSingle(node).target = wall.transform node.position = target.position",
        "node.forward", -1, 0, 0)]
    [InlineData("C.TFKeepSize.CreateSingle(node.sceneObject).target = target", "node.localScale", 2, 2, 2)]
    [InlineData("C.TFKeepSize.CreateSingle(node).target = target target.sceneObject:DestroyImmediate()",
        "node.localScale", 1, 1, 1)]
    [InlineData("C.TFFollow.CreateSingle(node).target = target", "node.eulerAngles", 0, 90, 0)]
    [InlineData("C.TFFollow.CreateSingle(node):Bind(target, V3(0, 1, 0), false)", "node.eulerAngles", 0, 0, 0)]
    [InlineData("C.TFReFollow.CreateSingle(node).target = target", "target.position + target.forward", 0, 0, 1)]
    public void ANodeIsRelatedToItsTarget(string setUp, string result, float x, float y, float z)
    {
        _game.Run(setUp);
        _game.Step();
        Near.Equal(new Vector3(x, y, z), _game.Eval<Vector3>(result));
    }

    [Fact]
    public void AFollowerIsInPlaceAtOnceAndNeverAFrameBehind()
    {
        // Bind places the follower during the call, as the check before the first step shows.
        _game.Run("C.TFFollow.CreateSingle(node):Bind(target, V3(0, 1, 0), true)");
        // The mover is added after the follower, so a follower that simply updated in order of
        // creation would lag. Half of a one-second move over 10 gives x = 5 in the same frame.
        _game.Run("Add(target, C.TFMove):ToForward(10, 1)");
        Near.Equal(new Vector3(0, 1, 20), _game.Eval<Vector3>("node.position"));
        _game.Step(1, 0.5);
        Near.Equal(new Vector3(5, 1, 20), _game.Eval<Vector3>("node.position"));
        Assert.Equal(0, Allocations.Of(() => _game.Step()));
    }

    /// <summary>
    /// Behind a target that faces +x means towards -x. With no layer in the mask the full distance
    /// of 8 holds; with layer 9 the wall's near face at x = -3 stops the view. The target's own
    /// sphere is on layer 9 too and must not count as an obstacle.
    /// </summary>
    [Theory]
    [InlineData(0, -8)]
    [InlineData(1 << 9, -3)]
    public void AViewPointStaysBehindItsTargetAndInFrontOfWallsOfItsMask(int mask, float x)
    {
        _game.Run("local it = Add(node, C.TFViewPoint) it.target, it.distance, it.layerMask = target, 8, ...", mask);
        _game.Step();
        Near.Equal(new Vector3(x, 0, 20), _game.Eval<Vector3>("node.position"));
        Near.Equal(Vector3.UnitX, _game.Eval<Vector3>("node.forward"));
    }

    [Fact]
    public void ARaySnapsItsNodeOntoTheLayersOfItsMask()
    {
        // The offset lifts the start of the ray to y = 2, above the wall's top at 0.5. The wall's
        // layer is outside the default mask, so at first the node stays at 0.
        _game.Run("node.position = V3(-3.5, 0, 20) snap = C.TFRaycast.CreateSingle(node) snap.offset = V3(0, 2, 0)");
        _game.Step();
        Assert.Equal(0, _game.Eval<float>("node.position.y"));
        _game.Run("snap.maskInt = 512");
        // 512 is 1 << 9, the wall's layer. Several steps show that the node rests on the top and
        // the offset does not add up from frame to frame.
        _game.Step(3);
        Near.Equal(new Vector3(-3.5f, 0.5f, 20), _game.Eval<Vector3>("node.position"));
    }

    [Fact]
    public void AMoveReportsItsArrivalOnceInAFrameAndNotAfterEnd()
    {
        // Even a move of zero duration reports its arrival in a later frame and not inside ToPos,
        // so a caller can finish its set-up first.
        _game.Run("""
            move, arrivals = Add(node, C.TFMove), 0
            move.onEnd = function() arrivals = arrivals + 1 end
            move:ToPos(V3(1, 2, 3), 0)
            assert(arrivals == 0)
            """);
        _game.Step(2);
        _game.Run("move:ToForward(4, 1)");
        _game.Step(1, 0.5);
        // Half of the move by 4 has taken z from 3 to 5. End stops it there without calling onEnd,
        // so arrivals stays at 1 although the move's time then runs out.
        _game.Run("move:End()");
        _game.Step(1, 1);

        Assert.Equal(1, _game.Eval<int>("arrivals"));
        Near.Equal(new Vector3(1, 2, 5), _game.Eval<Vector3>("node.position"));
    }

    [Fact]
    public void AMoveOnTheGroundKeepsItsHeightAndGoesOnWhenItsLastUpdateStartsAnother()
    {
        // The way to (6, 8) is 10 long and takes 2 seconds at speed 5. The last onUpdate of that
        // move starts another, which replaces it before its end is reported, so the trace holds a
        // single "end".
        _game.Run("""
            node.position = V3(0, 7, 0)
            local move = Add(node, C.TFMove2D)
            trace = ""
            move.onEnd = function() trace = trace .. "end" end
            move.onUpdate = function()
                trace = trace .. ("%.0f,%.0f "):format(move.pos.x, move.pos.y)
                if move.pos.y > 7.9 then move:ToPos(V2(6, 0), 1) end
            end
            move:ToPosBySpeed(V2(6, 8), 5)
            """);
        // Steps slightly longer than a second make sure that rounding cannot leave a move just
        // short of its end.
        _game.Step(5, 1.0001);
        Assert.Equal("3,4 6,8 6,0 end", _game.Eval<string>("trace"));
        Assert.Equal(7, _game.Eval<float>("node.position.y"));
    }

    /// <summary>
    /// Children take up 1 along dir by default and are centred: three stand at -1, 0 and 1. With
    /// alignment 0 the row starts at the group, so cells of 2 have their middles at 1, 3 and 5. An
    /// element of size 3 makes the row 5 long, from -2.5, with middles at -2, 0 and 2; its offset
    /// is added afterwards. An inactive child keeps its place at 9,9.
    /// </summary>
    [Theory]
    [InlineData("", "-1,0 0,0 1,0")]
    [InlineData("b.sceneObject.active = false", "-0.5,0 9,9 0.5,0")]
    [InlineData("group.childAlignment, group.dir = 0, V3(-2, 0, 0)", "-1,0 -3,0 -5,0")]
    [InlineData("group.childAlignment, group.dir, group.size = 1, V3(0, 1, 0), V3(5, 1, 0)", "0,-1 0,0 0,1")]
    [InlineData("local it = Add(b, C.TFLayoutEnement) it.size, it.offset = V3(3, 0, 0), V3(0, 4, 0)", "-2,0 0,4 2,0")]
    public void AGroupLinesUpItsActiveChildren(string setUp, string expected)
    {
        // The group is switched off before any step, so the explicit call does the layout.
        // TryUpdate accepts nil, and finds the group on a child of the transform it is given.
        _game.Run($"""
            node.parent = target
            group = Add(node, C.TFLayoutGroup)
            a, b, c = Node(V3(9, 9, 0), node), Node(V3(9, 9, 0), node), Node(V3(9, 9, 0), node)
            {setUp}
            node.sceneObject.active = false
            C.TFLayoutGroup.TryUpdate(nil)
            C.TFLayoutGroup.TryUpdate(target)
            """);
        Vector3[] places = _game.Eval<Vector3[]>("{a.localPosition, b.localPosition, c.localPosition}");
        Assert.Equal(expected, string.Join(' ', places.Select(place => $"{place.X:0.#},{place.Y:0.#}")));
    }

    [Fact]
    public void AnAttachmentsBoneFollowsASpinningNodeOfItsNewParent()
    {
        Transform bone = _game.Template("""
            { "name": "Hero", "children": [
              { "name": "Hand", "transform": { "position": [1, 2, 0] },
                "components": [{ "type": "Mox.CPNT.TFAnimRotate", "speed": [0, 60, 0] }] },
              { "name": "Sword", "children": [{ "name": "Grip" }], "components": [
                { "type": "Mox.CPNT.TFFollowExt", "root": "Hand", "boneTF": "Sword/Grip", "offset": [0, 0, 3] }] } ] }
            """).Clone().transform.Find("Sword/Grip")!;
        // Half a second at 60 degrees a second turns the hand by 30. The bone takes over that turn
        // in the same frame, but the offset is not turned with it: z stays exactly 3.
        _game.Step(2, 0.25);
        Near.Equal(new Vector3(1, 2, 3), bone.position);
        Near.Equal(new Vector3(0, 30, 0), bone.eulerAngles);
    }

    /// <summary>
    /// Both run for one second at speed 5. KBMove goes along the world axes and shortens the
    /// diagonal, 5 / √2 = 3.5355 each way. MoxRoaming uses the node's own axes, forward +x and
    /// right -z, and gives each the full 5.
    /// </summary>
    [Theory]
    [InlineData("KBMove", 3.5355f, 3.5355f)]
    [InlineData("MoxRoaming", 5, -5)]
    public void TheAxesMoveANodeThatFacesRight(string type, float x, float z)
    {
        SceneObject mover = _game.Template($$"""
            { "name": "Mover", "transform": { "rotation": [0, 90, 0] },
              "components": [{ "type": "Mox.CPNT.{{type}}" }] }
            """).Clone();
        _game.World.Input.Held.UnionWith([Key.W, Key.D]);
        _game.Step(4, 0.25);
        Near.Equal(new Vector3(x, 0, z), mover.transform.position);
    }
}
