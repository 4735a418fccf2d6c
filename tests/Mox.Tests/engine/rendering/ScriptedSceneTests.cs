/*
 * Runs Lua scripts that build a textured board and checks the picture they lead to, once in a game
 * inside the test and once in a separate process that saves a screenshot. Both use the script in
 * Corners; the first goes on to change the board from a second script, the other wraps it in the
 * game's main function.
 */
namespace Mox.Tests;

public sealed class ScriptedSceneTests
{
    /// <summary>Fills the map camera's view with a square that shows <see cref="Stage.Corners"/>.</summary>
    private const string Corners = """
        local texture = Engine.Texture(2, 2)
        texture.filter = Engine.TextureFilter.Nearest
        texture:SetPixel(0, 1, Engine.Color32(255, 0, 0, 255))
        texture:SetPixel(1, 1, Engine.Color32(0, 255, 0, 255))
        texture:SetPixel(0, 0, Engine.Color32(0, 0, 255, 255))
        texture:SetPixel(1, 0, Engine.Color32(255, 255, 255, 255))
        local material = Engine.Material(Engine.Shader.Find("Sprites/Default"))
        material.mainTexture = Engine.Texture.Decode(texture:EncodePng())
        material.mainTexture.filter = texture.filter

        board = Engine.SceneObject("Board"):AddComponent(Engine.MeshRenderer)
        board.mesh = Engine.BuiltIn.Load("Quad", Engine.Mesh)
        board.materials = { material }
        board.transform.localScale = Engine.Vector3(20, 20, 1)
        """;

    [Fact]
    public void AScriptBuildsAMeshAndPhotographsIt()
    {
        using var screen = new TestScreen();
        using var game = new TestGame(screen.Attach);
        // The script leaves "board" global so that the next script can reach it; its other
        // variables are local and end with it.
        game.Run(Corners);
        game.Step();
        Stage.AssertShowsCorners(screen.Capture());

        game.Run("""
            local V = Engine.Vector3
            board.mesh = Engine.Mesh()
            board.mesh.vertices = { V(0, 0, 0), V(0, 1, 0), V(1, 0, 0) }
            board.mesh.triangles = { 0, 1, 2 }
            board:GetOwnMaterial().color = Engine.Color(1, 1, 0.5, 1)

            local camera = Engine.SceneObject.Find("MapCamera"):GetComponent(Engine.Camera)
            camera.target = Engine.RenderImage(8, 8, 24)
            camera:Render()
            photo = camera.target:Capture()
            """);
        // The mesh has no texture coordinates, so it takes the bottom left texel, blue, and the
        // colour's 0.5 halves it. The triangle covers the view up and to the right of the centre,
        // which holds (6, 6) but not (1, 6).
        Near.Equal(new Color(0, 0, 0.5f), game.Eval<Color32>("photo:GetPixel(6, 6)"));
        Near.Equal(Color.black, game.Eval<Color32>("photo:GetPixel(1, 6)"));
        // Pixels run from 0 to 7, so 8 is the first that is refused.
        Assert.Contains("outside the 8 x 8 pixels", game.Error("photo:GetPixel(8, 0)"));
    }

    [Fact]
    public void TheScreenshotIsTheLastFrameAtTheWindowsSize()
    {
        using var game = new GameOnDisk($"function main()\n{Corners}\nend");
        string file = game.Beside("shots/last.png");
        using ChildProcess mox = ChildProcess.Mox(
            ["run", game.Folder, "--user-dir", game.Beside("user"),
                "--size", "96x64", "--frames", "2", "--step", "0.02", "--screenshot", file],
            ("SDL_VIDEO_DRIVER", "offscreen"));

        // Waiting comes first in the pair: the process must have ended before its errors are
        // complete and its screenshot can be read.
        Assert.Equal((0, ""), (mox.WaitForExit(), mox.Errors));
        var picture = new Picture(Texture.Decode(File.ReadAllBytes(file))!);
        Assert.Equal((96, 64), (picture.Width, picture.Height));
        Stage.AssertShowsCorners(picture);
    }
}
