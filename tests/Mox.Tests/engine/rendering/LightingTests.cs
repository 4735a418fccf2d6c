/*
 * Draws small scenes through a Stage and reads back pixels to pin down how lights, lightmaps and
 * projectors colour a surface; the built-in solids are checked by arithmetic alone. The tests
 * draw, change a setting and draw again, so later assertions depend on the state left by earlier
 * ones. One world unit covers one pixel, with (32, 32) at the centre and y upwards.
 */
namespace Mox.Tests;

public sealed class LightingTests
{
    [Theory]
    [InlineData("Cube")]
    [InlineData("Sphere")]
    public void TheBuiltInSolidsAreClosedAndFaceOutward(string name)
    {
        Mesh mesh = BuiltInMeshes.Find(name)!;
        Near.Equal(Vector3.One, mesh.bounds.size);
        // Adds the signed volumes of the tetrahedra between the origin and the triangles. An
        // inward triangle counts negative and a hole loses its share, so a faulty mesh misses 1
        // for the cube or pi / 6, about 0.524, for the sphere.
        float volume = mesh.triangles.Chunk(3)
            .Sum(t => Vector3.Dot(mesh.vertices[t[0]], Vector3.Cross(mesh.vertices[t[1]], mesh.vertices[t[2]])) / 6);
        Assert.Equal(name == "Cube" ? 1 : Math.PI / 6, volume, 0.01);
        Assert.All(
            mesh.vertices.Zip(mesh.normals), pair => Assert.Equal(0.5, Vector3.Dot(pair.First, pair.Second), 1e-4));
    }

    [Fact]
    public void ALightBrightensTheSideThatFacesItOnItsLayersOnly()
    {
        using var stage = new Stage();
        stage.Camera.nearClip = -100;
        stage.Add(Stage.Paint(Color.white, ShaderLibrary.Lit), size: 60, mesh: BuiltInMeshes.Sphere, layer: 3);
        Picture unlit = stage.Draw();
        Assert.True(unlit.Brightness(36, 50) > 0.9f && unlit.Brightness(24, 8) is > 0.3f and < 0.5f);

        new SceneObject().AddComponent<SceneLighting>().ambient = new Color(0, 0, 0.2f);
        Light light = new SceneObject().AddComponent<Light>();
        (light.color, light.transform.forward) = (Color.red, Vector3.UnitX);
        Picture picture = stage.Draw();
        // Pixel 8 lies about 23.5 units left of the centre of a sphere of radius 30, so the cosine
        // there is 23.5 / 30 = 0.78, which gives the red.
        Near.Equal(new Color(0.8f, 0, 0.2f), picture[8, 32], 0.04f);
        Near.Equal(new Color(0, 0, 0.2f), picture[56, 32]);

        light.cullingMask = ~(1 << 3);
        Near.Equal(new Color(0, 0, 0.2f), stage.Draw()[8, 32]);
    }

    [Fact]
    public void TheBackOfATwoSidedSurfaceIsLitAsItsFrontWouldBe()
    {
        using var stage = new Stage();
        MeshRenderer leaf = stage.Add(Stage.Paint(Color.white, ShaderLibrary.Lit));
        Color front = stage.Draw().Center;
        (leaf.transform.forward, leaf.material!.IsTwoSided) = (-Vector3.UnitZ, true);
        Near.Equal(front, stage.Draw().Center);
    }

    [Fact]
    public void ALightmapTakesThePlaceOfTheLights()
    {
        using var stage = new Stage();
        new SceneObject().AddComponent<SceneLighting>().lightmaps = [null, Stage.Corners()];
        MeshRenderer floor = stage.Add(Stage.Paint(Color.white, ShaderLibrary.Lit), size: 64);
        Color lit = stage.Draw().Center;
        floor.lightmapIndex = 1;
        Stage.AssertShowsCorners(stage.Draw());

        // Scale and offset map the floor's 0 to 1 onto 0.5 to 1, the top right quarter of the
        // lightmap, so even the bottom left pixel is green.
        floor.lightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.5f, 0.5f);
        Near.Equal(Color.green, stage.Draw()[16, 16]);

        // Index 2 is past the end of the two lightmaps, which brings back the ordinary lighting.
        floor.lightmapIndex = 2;
        Near.Equal(lit, stage.Draw().Center);
    }

    [Theory]
    [InlineData("Mox_Mobile/DiffuseVF")]
    [InlineData("Sprites/Default")]
    public void AProjectorsSlideFallsUprightOnItsLayersInsideItsVolume(string receiverShader)
    {
        using var stage = new Stage();
        MeshRenderer wall = stage.Add(Stage.Paint(Color.white, receiverShader), size: 64, layer: 9);
        Projector projector = new SceneObject().AddComponent<Projector>();
        projector.transform.position = new Vector3(0, 0, -5);
        (projector.orthographic, projector.orthographicSize, projector.ignoreLayers) = (true, 24, ~(1 << 9));
        projector.material = new Material(ShaderReader.Read("Slide.shader", """
            @texture _Slide white
            @blend Multiply
            @depth-write Off
            @fragment
            void main() { pixel = mix(vec4(1.0), texture(_Slide, projectedUv()), insideProjector()); }
            """));
        projector.material.SetTexture("_Slide", Stage.Corners());

        Picture picture = stage.Draw();
        Stage.AssertShowsCorners(picture);
        // This pixel is about 28 units from the centre both ways, beyond the projector's 24, where
        // the slide gives white and Multiply leaves the wall unchanged.
        Near.Equal(Color.white, picture[4, 4]);

        wall.sceneObject.layer = 0;
        Near.Equal(Color.white, stage.Draw()[16, 16]);

        (wall.sceneObject.layer, projector.farClip) = (9, 4);
        // The wall is 5 units from the projector, so a far plane at 4 stops short of it.
        Near.Equal(Color.white, stage.Draw()[16, 16]);
    }
}
