/*
 * Checks how the object pool hands out, takes back and destroys copies of one template, driven
 * mostly through Lua asserts. The constructor writes the fx.vesk bundle, loads it, and leaves the
 * globals P, spark and hero for the snippets. Tests take copies with GetGO, GetGOTo, Init or
 * GetClr, give them back or destroy them, and then see from the next GetGO which object comes out.
 * Some destructions are looked at only after a step of the game.
 */
using Mox.Asset;

namespace Mox.Tests;

public sealed class PoolManagerTests : IDisposable
{
    private readonly TestGame _game = new();

    public PoolManagerTests()
    {
        // The template is inactive and sits at y = 1, so a copy that comes out active was switched
        // on by the pool, and a local y of 1 shows that the template's position was kept.
        _game.Write("Data/Bundles/fx.vesk/Spark.template.json",
            """{ "name": "Spark", "active": false, "transform": { "position": [0, 1, 0] } }""");
        _game.Run("""
            P, spark, hero = Mox.Asset.PoolManager, "fx.vesk/Spark", Engine.SceneObject("Hero").transform
            hero.position, hero.eulerAngles = Engine.Vector3(10, 0, 0), Engine.Vector3(0, 90, 0)
            hero.localScale = Engine.Vector3(2, 2, 2)
            Mox.Load.LoadManager.ReadABInSteam("fx.vesk")
            """);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second release of the same object must not queue it twice; otherwise the GetGO that
    /// follows GetGOTo would return the object already in use. An unknown path and a nil parent
    /// both give nil.
    /// </summary>
    [Fact]
    public void AReleasedCopyIsHandedOutAgainAndOnlyOnce()
    {
        _game.Run("""
            local first = P.GetGOTo(spark, hero)
            assert(first.active and first.transform.parent == hero and first.transform.localPosition.y == 1)
            P.ReleaseGO(first)
            P.ReleaseGO(first)
            assert(not first.active and first.transform.parent.name == "Pool")
            assert(P.GetGOTo(spark, hero) == first and first.active and P.GetGO(spark) ~= first)
            assert(P.GetGO("fx.vesk/None") == nil and P.GetGOTo(spark, nil) == nil)
            """);

        Assert.Equal(0, Allocations.Of(() => PoolManager.ReleaseGO(PoolManager.GetGO("fx.vesk/Spark"))));
    }

    [Fact]
    public void DestroyingNothingLeavesThePoolItselfAlone()
    {
        // GetGO returns nil for the unknown path, so the two calls pass nil and an id of 0. The
        // step gives a wrongly destroyed pool time to disappear before it is asked for a copy.
        _game.Run("P.Instance:Destroy(P.GetGO('fx.vesk/None')) P.Instance:Destroy(0)");
        _game.Step();
        _game.Run("assert(P.GetGO(spark))");
    }

    [Fact]
    public void ReleasingWithChildrenSavesThePooledOnesFromTheirParentsEnd()
    {
        _game.Run("""
            copies = { P.GetGOTo(spark, hero), P.GetGOTo(spark, hero), P.GetGOTo(spark, hero) }
            P.ReleaseGOWithChild(hero.sceneObject)
            """);
        _game.Step();
        // The hero was not pooled and is destroyed, while its three copies went back to the pool.
        // They come out last in, first out, hence the loop from 3 down to 1. When Clear runs, the
        // loop has taken all three out again, yet copies[1] must be gone after the next step.
        _game.Run("assert(not hero.IsAlive) for i = 3, 1, -1 do assert(P.GetGO(spark) == copies[i]) end P.Clear()");
        _game.Step();
        _game.Run("assert(not copies[1].IsAlive)");
    }

    /// <summary>
    /// Covers three ways for a copy to end: by its id through the pool, directly by
    /// DestroyImmediate, and along with the parent it hangs under. After each one the pool must
    /// come up with a living object. Two calls of Init in a row return the same waiting copy.
    /// </summary>
    [Fact]
    public void DestroyedCopiesAreNeverHandedOut() => _game.Run("""
        local warm = P.Instance:Init(spark)
        assert(P.Instance:Init(spark) == warm)
        P.Instance:Destroy(warm.id)
        local second = P.Instance:Init(spark)
        assert(second ~= warm)
        second:DestroyImmediate()
        assert(P.GetGO(spark).IsAlive)

        local controlled = P.GetClr(spark, hero, false, Engine.Vector3(0, 0, 0), 0, false).sceneObject
        hero.sceneObject:DestroyImmediate()
        assert(not controlled.IsAlive and P.GetGO(spark).IsAlive)
        """);

    [Fact]
    public void AControllerPlacesItsObjectAndGivesItBack()
    {
        _game.Run("""
            local timed = P.GetClr(spark, hero, true, Engine.Vector3(0, 0, 1), 2, false)
            effect, added = timed.sceneObject, timed:AddCP(Engine.BoxCollider)
            held = P.GetClr(spark, hero, false, Engine.Vector3(0, 0, 1), 0, false)
            """);
        // The hero stands at (10, 0, 0), is turned 90 degrees about y and scaled by 2. The offset
        // (0, 0, 1) turns into +x in both cases; with true it keeps its length and gives 11, with
        // false the scale doubles it and gives 12.
        Near.Equal(new Vector3(11, 0, 0), _game.Eval<Vector3>("effect.transform.position"));
        Near.Equal(new Vector3(12, 0, 0), _game.Eval<Vector3>("held.transform.position"));

        // The lifetime passed is 2 seconds: 19 steps of 0.1 reach 1.9, with the effect still
        // active, and two more reach 2.1. On its return the copy loses the collider added through
        // the controller and the controller itself. The one given 0 stays out until Destroy.
        _game.Step(19, 0.1);
        Assert.True(_game.Eval<bool>("effect.active"));
        _game.Step(2, 0.1);
        _game.Run("""
            assert(not effect.active and not added.IsAlive and effect:GetComponent(Mox.Asset.PoolGOClr) == nil)
            local object = held.sceneObject
            held:Destroy()
            assert(not object.active and P.GetGO(spark) == object)
            """);
    }
}
