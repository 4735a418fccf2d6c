/*
 * Checks the sphere sensor and the forward ray, which report to Lua callbacks what they find. The
 * constructor makes two bodies and a sensor whose callbacks write into _notes through hear. Each
 * After call applies a change, runs one frame and returns what was heard in it; positions and
 * callbacks carry over to the next call, so the order of the calls in a test matters.
 */
namespace Mox.Tests;

public sealed class SensorTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Notes _notes;

    public SensorTests()
    {
        _notes = new Notes(_game);
        // Mask 512 is 1 << 9, the layer of the bodies. A body has two colliders, so that a sensor
        // which reports colliders instead of objects would be heard twice. It waits at z 50, out
        // of reach.
        _game.Run("""
            function Put(object, z) object.transform.position = Engine.Vector3(0, 0, z) end
            local names = {}
            function Body(name)
                local body = Engine.SceneObject(name)
                body.layer, names[body.id] = 9, name
                body:AddComponent(Engine.BoxCollider)
                body:AddComponent(Engine.SphereCollider)
                Put(body, 50)
                return body
            end

            a, b = Body("a"), Body("b")
            sensor = Engine.SceneObject("Sensor"):AddComponent(Mox.CPNT.PHOverlapSphere)
            sensor.maskInt = 512
            sensor.onIn2 = function(id) hear("+" .. names[id]) end
            sensor.onOut2 = function(id) hear("-" .. names[id]) end
            """);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The reach ends between 1.4 and 1.6. b entered first and so leaves first, although a left in
    /// the same frame; the collider of the destroyed b is still passed on, but is no longer alive.
    /// A frame without changes must allocate nothing.
    /// </summary>
    [Fact]
    public void ObjectsEnterOnceAndLeaveInOrderOfEntryEvenByBeingDestroyed()
    {
        _game.Run("""
            sensor.onIn = function(collider) hear(collider.sceneObject.name) end
            sensor.onOut = function(collider) hear(collider.IsAlive) end
            """);
        Assert.Equal("b +b", After("Put(b, 1.4)"));
        Assert.Equal("a +a", After("Put(a, 0)"));
        Assert.Equal(0, Allocations.Of(() => _game.Step()));
        Assert.Equal("false -b true -a", After("Put(a, 1.6) b:DestroyImmediate()"));
    }

    /// <summary>
    /// Two marks count as one: the entry is silent, the leave is heard and ends the mark. A mark
    /// set while a is inside also ends with that leave, so the next entry is heard.
    /// </summary>
    [Fact]
    public void AMarkHidesOneEntryAndEndsWithTheNextLeave()
    {
        Assert.Equal("", After("sensor:IgnoreIn(a.id) sensor:IgnoreIn(a.id) Put(a, 0)"));
        Assert.Equal("-a", After("Put(a, 9)"));
        Assert.Equal("+a", After("Put(a, 0)"));
        Assert.Equal("-a", After("sensor:IgnoreIn(a.id) Put(a, 9)"));
        Assert.Equal("+a", After("Put(a, 0)"));
    }

    /// <summary>
    /// The callback moves a away after the first fixed step, and the second no longer finds it. The
    /// leave still waits for the next frame.
    /// </summary>
    [Fact]
    public void WhatOneStepHasSeenIsInsideForTheWholeFrame()
    {
        Assert.Equal("+a", After("sensor.onIn = function() Put(a, 9) end Put(a, 0)"));
        Assert.Equal("-a", After(""));
    }

    /// <summary>
    /// Both bodies are found in one step, but b is destroyed before its turn and is not reported.
    /// Once the sensor destroys itself, neither the rest of c's entry nor a's leave is heard.
    /// </summary>
    [Fact]
    public void ACallbackMayDestroyTheSensorOrWhatItHasFound()
    {
        Assert.Equal("+a", After("sensor.onIn = function() b:DestroyImmediate() end Put(a, 0) Put(b, 1.4)"));
        Assert.Equal("", After("sensor.onIn = function() sensor:DestroyImmediate() end Put(Body('c'), 0) Put(a, 9)"));
    }

    /// <summary>
    /// Two fixed steps give two hits, with the change told once, between them. The nearer b takes
    /// over from a, and a at 3.6 is out of reach.
    /// </summary>
    [Fact]
    public void AForwardRayReportsEveryHitAndEachChange()
    {
        _game.Run("""
            ray = Engine.SceneObject("Eye"):AddComponent(Mox.CPNT.MoxRaycastAction)
            ray.onHit = function(node) hear(node.name) end
            ray.onHitChange = function(node) hear(node and ">" .. node.name or ">nil") end
            """);
        Assert.Equal("", After("Put(a, 3)"));
        Assert.Equal("a >a a", After("ray.layerMask = 512"));
        Assert.Equal("b >b b", After("Put(b, 2)"));
        Assert.Equal(">nil", After("Put(a, 3.6) b:DestroyImmediate()"));
    }

    /// <summary>What is noted in one frame of two fixed steps that follows a change.</summary>
    private string After(string change)
    {
        _notes.Clear();
        _game.Run(change);
        // One frame as long as two fixed steps makes the sensors look twice, on which the expected
        // texts rest.
        _game.Step(1, 2 * Clock.FixedStep);
        return _notes.Text;
    }
}
