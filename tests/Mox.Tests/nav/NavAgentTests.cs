/*
 * Checks an agent that walks a navigation mesh and jumps links across a gap. The constructor lays
 * the floors, then creates the agent on Hero with speed 10 on the ground and 5 on links. Its
 * callbacks write to _notes, so the text there shows which events came and in what order. Scripts
 * and C# drive the same agent, through the Lua global agent and the property Agent.
 */
using Mox.Nav;

namespace Mox.Tests;

public sealed class NavAgentTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    // Two banks with a gap from x = 10 to 14, the first parted by a thin wall that leaves a way round at z = 9.
    public NavAgentTests()
    {
        _game.Start();
        new NavLevel().Floor(0, 0, 2, 9).Floor(2.1f, 0, 10, 9).Floor(0, 9, 10, 10).Floor(14, 0, 24, 10).Lay();
        Hero = new SceneObject("Hero");
        Hero.AddComponent<SphereCollider>().radius = 0.1f;
        _game.Set("hero", Hero);
        _notes = new Notes(_game);
        _game.Run("""
            V2, V3 = Engine.Vector2, Engine.Vector3
            hero.transform.position = V3(5, 2, 5)
            agent = Mox.Nav.NavAgent.Create(hero, -1)
            agent.moveSpeed, agent.linkSpeed = 10, 5
            agent.onEnd = note "end"
            agent.onLink = hear
            """);
    }

    private SceneObject Hero { get; }
    private NavAgent Agent => Hero.GetComponent<NavAgent>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CallbacksComeInOrderAlongAPath()
    {
        _game.Run("""
            agent.onNext = function(point) hear(point.x .. "," .. point.z) end
            agent.onUpdate = note "-"
            assert(not agent:MovePath({}) and not agent:MoveTo(V3(0/0, 0, 0)))
            assert(agent:MovePath({agent.pos3D, V3(8, 0, 5), V3(8, 0, 2)}))
            """);
        // A frame covers 1.25 units and each leg measures 3. The corner is passed in the third
        // frame, at 3.75, and the end in the fifth, at 6.25, which works only because the distance
        // left over at the corner is carried on. The update follows the other callbacks of its
        // frame, and the sixth frame, with nothing left to do, is silent.
        _game.Step(6, 0.125);
        Assert.Equal("8,5 - - 8,2 - - end -", _notes.Text);
        _game.Run("assert(agent.pos3D == V3(8, 0, 2) and #agent:GetPath2D() == 0)");
    }

    [Theory]
    [InlineData(0.02)]
    [InlineData(0.7)]
    [InlineData(5)]
    public void ItGetsRoundAThinWallAtAnyFrameRate(double frameTime)
    {
        // Start and goal are 0.3 apart, but the wall between them forces a way of about 16 units
        // up to z = 9 and back. The steps add up to at least 2 seconds, or 20 units at speed 10;
        // with a frame time of 5 that is a single frame.
        _game.Run("agent.pos2D = V2(2.2, 1) assert(agent:NavTo2D(V2(1.9, 1), 0, 0))");
        _game.Step((int)(2 / frameTime) + 1, frameTime);
        Near.Equal(new Vector3(1.9f, 0, 1), Agent.pos3D);
        Assert.Equal("end", _notes.Text);
    }

    [Fact]
    public void AStraightMoveStaysOnTheMeshAndAStopKeepsThePlan()
    {
        _game.Run("agent:MoveTo2D(V2(20, 5))");
        _game.Step(60);
        _game.Run("agent:Stop()");
        _game.Step(60);
        // The agent stopped at the edge of its bank, x = 10, without an end callback, and its last
        // target is still there after Stop. An area mask of 0 allows no area, so NavTo finds no
        // way.
        _game.Run("""
            assert(agent.pos2D == V2(10, 5) and agent:GetLastPos2D() == V2(20, 5) and #heard == 0)
            assert(agent:GetNextPos2DByAxis(V2(0, 1), Mox.Nav.NavAgent.STEP) == V2(10, 8))
            assert(agent:GetNextPos2DByAxis(V2(0, 1), 2) == V2(10, 5))
            agent.areaMask = 0
            assert(not agent:NavTo(V3(5, 0, 5), 0, 0))
            """);
    }

    [Fact]
    public void ItJumpsALinkOnItsWayRefusingCommandsAndDoesNotBounceBack()
    {
        AddLink();
        _game.Run("agent:NavTo2D(V2(20, 5), 0, 0)");
        _game.StepUntil(() => Agent.isLinking);
        _game.Step(30);
        // About halfway over: the curve's control point is 4 high, and a quadratic curve reaches
        // half of that.
        Near.Equal(new Vector3(12, 2, 5), Agent.pos3D, 0.15f);
        // In the air the agent moves at its link speed. Stop has no effect, and new moves and
        // links are refused by returning false.
        _game.Run("""
            agent:Stop()
            assert(agent.speed == 5 and not agent:NavTo2D(V2(5, 5), 0, 0) and not agent:MoveTo2D(V2(5, 5)))
            assert(not agent:LinkTo("Other", {V3(0, 0, 0)}, false))
            """);
        _game.Step(60);
        // Landing ends the move: the agent stays at the far end of the link, neither going on to x
        // = 20 nor being taken back by the link it stands on.
        Near.Equal(new Vector3(15, 0, 5), Agent.pos3D);
        Assert.Equal("Jump end", _notes.Text);

        // Only after walking away from the landing point and turning back does it jump again, this
        // time from x = 15 to 9.
        _game.Run("agent:NavTo2D(V2(20, 5), 0, 0)");
        _game.Step(40);
        _game.Run("agent:NavTo2D(V2(5, 5), 0, 0)");
        _game.Step(120);
        Near.Equal(new Vector3(9, 0, 5), Agent.pos3D);
        Assert.Equal("Jump end end Jump end", _notes.Text);
    }

    [Fact]
    public void ALinkLeavesAloneThoseWhoMayNotOrWillNotCross()
    {
        NavLink link = AddLink();
        link.link!.twoWay = false;
        // A one-way link ignores an agent at its far end, and does not even work out its points.
        Agent.pos2D = new Vector2(15, 5);
        _game.Step(3);
        Assert.Empty(link.v3s);

        (Agent.autoLink, Agent.pos2D) = (false, new Vector2(9, 5));
        _game.Step(3);
        Assert.Equal((3, ""), (link.v3s.Length, _notes.Text));

        Assert.False(Agent.LinkTo("Empty", [], isBezier: true) || Agent.isLinking);
    }

    [Fact]
    public void EitherMayBeDestroyedInMidAir()
    {
        NavLink link = AddLink();
        Agent.pos2D = new Vector2(9, 5);
        _game.Step(10);
        // The jump goes on without the link that started it, whose end object is gone too.
        link.Destroy();
        _game.Step(10);
        Assert.True(Agent.isLinking && !link.endPHOS!.IsAlive);

        // The agent's object is destroyed from within its own callback, so the jump never reports
        // an end.
        _game.Run("agent.onUpdate = function() hero:DestroyImmediate() end");
        _game.Step(80);
        Assert.Equal("Jump", _notes.Text);
    }

    [Fact]
    public void MovingAgentsAllocateNothing()
    {
        // Creating agents and finding paths may allocate, so that is done before the measured
        // steps. The targets all lie on the first bank, beyond the thin wall.
        for (int i = 0; i < 1000; i++)
        {
            NavAgent agent = NavAgent.Create(new SceneObject(), -1)!;
            agent.moveSpeed = 5;
            Assert.True(agent.NavTo(new Vector3(3 + i % 7, 0, i % 9), 0, 0));
        }

        Assert.Equal(0, Allocations.Of(() => _game.Step(40)));
    }

    /// <summary>
    /// The ends stand on the two banks, 1 unit from the gap on either side, and the path finds its
    /// points by the names of the child objects. The points are the control points of one curve, so
    /// the middle one, at height 4, is not touched.
    /// </summary>
    private NavLink AddLink() => _game.Template("""
        { "name": "Jump",
          "components": [
            { "type": "Mox.Nav.NavLink", "mask": ["Default"] },
            { "type": "Mox.CPNT.MoxPath", "pathType": "Bezier", "points": ["From", "Top", "To"] }],
          "children": [
            { "name": "From", "transform": { "position": [9, 0, 5] } },
            { "name": "Top", "transform": { "position": [12, 4, 5] } },
            { "name": "To", "transform": { "position": [15, 0, 5] } }] }
        """).Clone().GetComponent<NavLink>()!;
}
