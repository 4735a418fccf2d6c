/*
 * Checks how CameraManager converts between screen points, world points and colliders when Lua
 * calls it. The constructor starts a game with a screen of 200 x 100 and sets the Lua globals
 * Cameras, V2 and V3, which the later scripts rely on. Tests move or switch the map camera through
 * the static members of CameraManager and then evaluate a script against it.
 */
using Mox.Cam;

namespace Mox.Tests;

public sealed class CameraManagerTests : IDisposable
{
    private readonly TestGame _game = new(options => options with { ScreenSize = (200, 100) });

    public CameraManagerTests() =>
        _game.Run("Cameras, V2, V3 = Mox.Cam.CameraManager, Engine.Vector2, Engine.Vector3");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StartUpHandsItTheFourCameras() => _game.Run("""
        for role, name in pairs({ map = "Map", story = "Story", ui = "UI", shadow = "Shadow" }) do
            assert(Cameras[role].name == name .. "Camera")
            assert(Cameras[role .. "Node"] == Cameras[role].sceneObject)
            assert(Cameras[role .. "TF"] == Cameras[role].transform)
        end
        """);

    [Fact]
    public void PointsConvertThroughTheMapCamera()
    {
        // Takes the lines logged so far, so that the list compared below holds just what the
        // conversion writes.
        _game.TakeLog(LogType.Info);
        Near.Equal(new Vector2(0, -10), _game.Eval<Vector2>("Cameras.ScreenPointToWorldPoint(V2(7, 9))"));
        Assert.Equal(["(0, 0, -10)"], _game.TakeLog(LogType.Info));

        CameraManager.map!.orthographic = true;
        // The view is 20 units wide on 200 pixels, so 10 pixels make a unit: x is (200 - 100) / 10
        // = 10. The second number is the camera's z, not a height.
        Near.Equal(new Vector2(10, -10), _game.Eval<Vector2>("Cameras.ScreenPointToWorldPoint(V2(200, 50))"));
        Near.Equal(new Vector2(120, 80), _game.Eval<Vector2>("Cameras.WorldPointToScreenPoint(V3(2, 3, -50))"));
    }

    [Fact]
    public void PickingFindsTheNearestColliderOfTheMaskWithinAHundredUnits()
    {
        // Mask 2 means layer 1, where the box at 5 wins over the one at 20 and is hit on its front
        // face at 4.5. Mask 8 means layer 3, whose box is about 150 units from the camera at z
        // -10, out of reach.
        foreach ((int layer, float z) in new[] { (1, 20f), (1, 5f), (2, 0f), (3, 140f) })
        {
            var box = new SceneObject($"At {z}") { layer = layer };
            box.AddComponent<BoxCollider>().transform.position = new Vector3(0, 0, z);
        }

        Near.Equal(new Vector3(0, 0, 4.5f), _game.Eval<Vector3>("Cameras.ScreenPointToHitPoint(V2(100, 50), 2)"));
        Near.Equal(new Vector2(0, -0.5f), _game.Eval<Vector2>("Cameras.ScreenPointToHitPoint2D(V2(100, 50), -1)"));
        _game.Run("""
            assert(Cameras.ScreenPointToHitNode(V2(100, 50), 2).name == "At 5")
            assert(Cameras.ScreenPointToHitNode(V2(100, 50), 8) == nil)
            assert(Cameras.ScreenPointToHitPoint(V2(100, 50), 0) == V3(0, 0, 0))
            """);
    }

    /// <summary>
    /// From a height of 20, a pitch of 45 meets the ground 20 ahead, and -45 meets it 20 behind, on
    /// the line extended backwards. A level line never meets it, and the expected point then stays
    /// at the camera's height, 0.3 along the view.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 0)]
    [InlineData(45, 0, 20)]
    [InlineData(-45, 0, -20)]
    [InlineData(0, 20, 0.3f)]
    [InlineData(180, 20, -0.3f)]
    public void ALineOfSightMeetsTheGroundEvenBehindTheCameraUnlessItIsLevel(float pitch, float y, float z)
    {
        CameraManager.mapTF.position = new Vector3(0, 20, 0);
        CameraManager.mapTF.eulerAngles = new Vector3(pitch, 0, 0);
        Near.Equal(
            new Vector3(0, y, z), _game.Eval<Vector3>("Cameras.ScreenPointToHorizontalPlanePoint(V2(100, 50), 0)"));
    }
}
