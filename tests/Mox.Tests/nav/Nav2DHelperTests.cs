/*
 * Checks the 2D map as scripts use it: its outline, its blocks, point queries and path requests. A
 * map is made by SetMain, then SetBlock for each obstacle, then Build. Paths come through a
 * callback in a later step, so tests must step the game before they look at the result. The Lua
 * function Answer notes the number of points and the success of each, and keeps the path in the
 * global last.
 */
namespace Mox.Tests;

public sealed class Nav2DHelperTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public Nav2DHelperTests()
    {
        _notes = new Notes(_game);
        _game.Run("""
            Nav, V2, map = GameTRD.Nav2DHelper, Engine.Vector2, Engine.SceneObject("Map")
            function Box(x0, y0, x1, y1) return {V2(x0, y0), V2(x1, y0), V2(x1, y1), V2(x0, y1)} end
            function Answer(path, success) hear(#path .. " " .. tostring(success)) last = path end
            """);
    }

    private string Answers => string.Join(", ", _notes.All);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOutlineIsLocalTheBlocksAreNotAndTouchingBlocksAreOneWall()
    {
        // The map stands at x = 100, so its local outline covers 100 to 110, while the blocks are
        // given in world coordinates. The block set after Build would cover the whole map, but
        // does not count until the next Build. The point (105, 4) lies on the seam between the two
        // others and must be blocked. A line of sight that meets the wall gives back its start,
        // not the point where it hits.
        _game.Run("""
            map.transform.position = Engine.Vector3(100, 0, 0)
            Nav.SetMain(map, Box(0, 0, 10, 10))
            Nav.SetBlock(map, Box(104, 0, 106, 4))
            Nav.SetBlock(map, Box(104, 4, 106, 8))
            Nav.Build()
            Nav.SetBlock(map, Box(100, 0, 110, 10))

            assert(Nav.IsValid(V2(101, 1)) and not Nav.IsValid(V2(1, 1)) and not Nav.IsValid(V2(105, 4)))
            assert(Nav.GetCloserPoint(V2(115, 5)) == V2(110, 5))
            assert(Nav.GetLOSPoint(V2(107, 5), V2(115, 5)) == V2(110, 5))
            assert(Nav.GetLOSPoint(V2(101, 4), V2(109, 4)) == V2(101, 4))
            Nav.FindPath(V2(101, 4), V2(109, 4), Answer)
            """);
        _game.Step();
        // The wall reaches from the lower edge up to y = 8, so the path goes over it, with its
        // corners 0.05 clear of the wall: 104 - 0.05, 106 + 0.05 and 8 + 0.05.
        Near.Equal([new(101, 4), new(103.95f, 8.05f), new(106.05f, 8.05f), new(109, 4)], _game.Eval<Vector2[]>("last"));
    }

    [Fact]
    public void WithoutAMapWhatNeedsOneIsAnError()
    {
        // Each call must fail with the message that there is no map, and the failed SetBlock must
        // not leave a child object under the map.
        _game.Run("""
            local calls = {
                function() Nav.SetBlock(map, Box(0, 0, 1, 1)) end,
                function() Nav.Build() end,
                function() Nav.IsValid(V2(0, 0)) end,
                function() Nav.GetLOSPoint(V2(0, 0), V2(1, 1)) end,
            }
            for _, call in ipairs(calls) do
                local ok, message = pcall(call)
                assert(not ok and message:find("There is no 2D map", 1, true), message)
            end
            assert(map.transform.childCount == 0)
            """);
    }

    [Fact]
    public void AMapInSmallUnitsHoldsTogether()
    {
        // Coordinates go up to 100000, where rounding errors are large. The block sticks out below
        // the outline, so the path has to go round its tip at the top. Points brought to the
        // border from y = 200000 must still count as valid when they are tested again.
        _game.Run("""
            Nav.SetMain(map, {V2(0, 0), V2(1e5, 1e4), V2(1e5, 1e5), V2(0, 9e4)})
            Nav.SetBlock(map, {V2(4e4, -1e4), V2(6e4, -1e4), V2(6e4, 5e4), V2(5.3e4, 7.7e4), V2(4e4, 5e4)})
            Nav.Build()
            for x = 1000, 99000, 1000 do assert(Nav.IsValid(Nav.GetCloserPoint(V2(x, 2e5)))) end
            Nav.FindPath(V2(1e4, 1e4), V2(9e4, 2e4), Answer)
            """);
        _game.Step();
        Assert.Equal(new Vector2(9e4f, 2e4f), _game.Eval<Vector2>("last[#last]"));
    }

    [Fact]
    public void EachRequestIsAnsweredOnceInALaterFrame()
    {
        // The block reaches beyond the outline above and below, so no path leads from x = 1 to x =
        // 9. One callback throws, which must not keep the later requests from being answered. The
        // last one asks for another path and destroys the map, all within its own answer.
        _game.Run("""
            Nav.FindPathCloser(V2(1, 1), V2(2, 2), Answer)
            Nav.SetMain(map, Box(0, 0, 10, 10))
            Nav.SetBlock(map, Box(4, -1, 6, 11))
            Nav.Build()
            Nav.FindPath(V2(1, 1), V2(9, 1), Answer)
            Nav.FindPath(V2(1, 1), V2(2, 2), function() error("careless") end)
            Nav.FindPath(V2(1, 1), V2(-5, 1), Answer)
            Nav.FindPath(V2(0/0, 1), V2(1, 1), Answer)
            Nav.FindPathCloser(V2(1, 1), V2(-5, 1), Answer)
            Nav.FindPath(V2(1, 1), V2(1, 1), function(...)
                Answer(...)
                Nav.FindPath(V2(1, 1), V2(2, 2), Answer)
                map:Destroy()
            end)
            """);
        Assert.Equal("", Answers);

        _game.Step();
        Assert.Contains("careless", Assert.Single(_game.TakeErrors()));
        // A path from a point to itself is a success with one point. The request made inside that
        // callback is not answered in the same step.
        Assert.Equal("0 false, 0 false, 0 false, 2 true, 1 true", Answers);
        _game.Step(3);
        // The map is gone by the time of the nested request, which is still answered, as a
        // failure. A direct query raises an error instead.
        Assert.EndsWith("1 true, 0 false", Answers);
        Assert.Contains("SetMain", _game.Error("Nav.IsValid(V2(1, 1))"));
    }

    [Fact]
    public void OddOutlinesGiveWhatTheyEncloseOrAClearError()
    {
        // The first outline crosses itself at (5, 5) and encloses a triangle on the left and one
        // on the right, so (5, 1) below the crossing is outside. Blocks with no area change
        // nothing. An outline of two points encloses nothing: no point is valid, and
        // GetCloserPoint returns what it was given.
        _game.Run("""
            Nav.SetMain(map, {V2(0, 0), V2(10, 10), V2(10, 0), V2(0, 10)})
            Nav.SetBlock(map, {})
            Nav.SetBlock(map, {V2(1, 1), V2(1, 1), V2(1, 1)})
            Nav.Build()
            assert(Nav.IsValid(V2(1, 5)) and Nav.IsValid(V2(9, 5)) and not Nav.IsValid(V2(5, 1)))

            Nav.SetMain(map, {V2(0, 0), V2(1, 1)})
            Nav.Build()
            assert(not Nav.IsValid(V2(0, 0)) and Nav.GetCloserPoint(V2(3, 3)) == V2(3, 3))
            """);
        // In this box the second corner is the first to have a NaN in it, so the message counts
        // points from one.
        Assert.Contains("Point 2 of the outline", _game.Error("Nav.SetBlock(map, Box(0, 0, 0/0, 1)) Nav.Build()"));
    }
}
