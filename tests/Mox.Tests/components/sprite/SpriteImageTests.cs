/*
 * Checks the meshes that MoxSpriteImage builds when filled, sliced or tiled, and who owns the
 * materials of cloned images. The fill cases go through a script in a TestGame, the slices are set
 * directly in a TestWorld, and the clones are judged by a drawn picture. The shared sprite has
 * four different borders and starts off the texture's origin, so a swapped side or a forgotten
 * offset changes the expected numbers.
 */
using Mox.CPNT;

namespace Mox.Tests;

public sealed class SpriteImageTests
{
    /// <summary>
    /// Covers the right half of its texture, u from 0.5 to 1. The borders count as left 10, top 20,
    /// right 30 and bottom 40.
    /// </summary>
    private static readonly Sprite Panel =
        new(new Texture(400, 100), new Rect(200, 0, 200, 100)) { border = new Vector4(10, 20, 30, 40) };

    [Theory]
    [InlineData("", 0, 0, 1, 1)]
    [InlineData("image.type = 3", 0, 0, 0.25f, 1)]
    [InlineData("image.type, image.reverse = 3, true", 0.75f, 0, 1, 1)]
    [InlineData("image.type, image.fillMethod = 3, 1", 0, 0, 1, 0.25f)]
    [InlineData("image.type, image.fillMethod, image.reverse = 3, 1, true", 0, 0.75f, 1, 1)]
    public void AFilledImageCutsItsQuadAndItsPictureAlike(string mode, float left, float bottom, float right, float top)
    {
        using var game = new TestGame();
        game.Run("image = Engine.SceneObject():AddComponent(Mox.CPNT.MoxSpriteImage) image.sprite = ...", Panel);
        game.Run($"{mode} image.fillAmount = 0.25");

        Mesh mesh = game.Eval<Mesh>("image:GetComponent(Engine.MeshRenderer).mesh");
        Vector2[] shares = [new(left, top), new(right, top), new(left, bottom), new(right, bottom)];
        Near.Equal([.. shares.Select(share => new Vector3(share - new Vector2(0.5f), 0))], mesh.vertices);
        // A share of the sprite is squeezed into that half: a fill ending at 0.25 ends at u = 0.5
        // + 0.25 / 2 = 0.625.
        Near.Equal([.. shares.Select(share => share with { X = 0.5f + share.X / 2 })], mesh.uv);
    }

    [Fact]
    public void SlicesKeepTheirBordersUntilThoseNoLongerFit()
    {
        using var world = new TestWorld();
        MoxSpriteImage image = new SceneObject().AddComponent<MoxSpriteImage>();
        (image.type, image.sprite, image.pixelSize) = (CPNT.Type.Sliced, Panel, new Vector2(400, 200));

        Mesh mesh = MeshOf(image)!;
        // Nine quads of four vertices; 16 to 19 belong to the middle one. At 100 pixels a unit the
        // left edge is -2, and a border of 10 puts vertex 16 at -1.9.
        Assert.Equal((36, 1), (mesh.vertices.Length, mesh.partCount));
        Near.Equal([new(-1.9f, 0.8f, 0), new(1.7f, -0.6f, 0)], [mesh.vertices[16], mesh.vertices[19]]);
        Near.Equal([new(0.525f, 0.8f), new Vector2(0.925f, 0.4f)], [mesh.uv[16], mesh.uv[19]]);

        // The side borders need 10 + 30 = 40 pixels but get 20, so both are halved: -0.1 + 0.05
        // and 0.1 - 0.15 meet at -0.05. The change also destroys the former mesh.
        image.pixelSize = new Vector2(20, 0);
        Assert.False(mesh.IsAlive);
        Near.Equal([new(-0.05f, 0, 0), new(-0.05f, 0, 0)], [MeshOf(image)!.vertices[16], MeshOf(image)!.vertices[19]]);

        (image.type, image.fillAmount) = (CPNT.Type.Tiled, 7);
        Assert.Equal((null, 1f), (MeshOf(image), image.fillAmount));
    }

    [Fact]
    public void ClonesOfATemplateDrawUprightAndOwnTheirMaterials()
    {
        using var stage = new Stage();
        Material shared = Stage.Paint(Color.white, ShaderLibrary.Sprite);
        SceneObject template = stage.Template(
            """
            { "name": "Sign", "components": [
              { "type": "Mox.CPNT.MoxSpriteImage", "sprite": "S", "material": "M", "pixelSize": [6400, 6400] } ] }
            """,
            (key, _) => key == "M" ? shared : new Sprite(Stage.Corners()));
        // The second clone is taken from the first, not from the template, so it would lose its
        // picture if the two shared a material that dies with the first.
        SceneObject first = template.Clone(null), second = first.Clone(null);
        Material own = first.GetComponent<MoxSpriteImage>()!.material;

        first.Destroy();
        stage.Step();
        Stage.AssertShowsCorners(stage.Draw());
        Assert.True(second.IsAlive && shared.IsAlive && !own.IsAlive);
    }

    private static Mesh? MeshOf(Component image) => image.GetComponent<MeshRenderer>()!.mesh;
}
