/*
 * Checks the vertices that graphics produce and how little of the canvas's shared geometry is
 * rewritten when something changes. Tests change graphics under _ui, step _world and then read
 * either an item's own vertices or, through Triangles, the root canvas's buffer. CostOf turns the
 * running counters for filled meshes and written items into the cost of a single change. A
 * property test compares a buffer patched by random changes with one built from a fresh clone,
 * which guards those savings against stale data.
 */
using System.Runtime.InteropServices;
using CsCheck;

namespace Mox.Tests;

public sealed class GraphicTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TestUI _ui;

    public GraphicTests() => _ui = new TestUI(_world);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(200, 1, false, new[] { 0, 4, 192, 200f }, new[] { 0.5f, 0.5625f, 0.875f, 1 })]
    [InlineData(6, 1, false, new[] { 0, 2, 6f }, new[] { 0.5f, 0.5625f, 0.875f, 1 })]
    [InlineData(200, 0.49f, false, new[] { 0, 4, 98f }, new[] { 0.5f, 0.5625f, 0.71875f })]
    [InlineData(200, 0.02f, true, new[] { 196, 200f }, new[] { 0.9375f, 1 })]
    [InlineData(200, 0, false, new float[0], new float[0])]
    [InlineData(-5, 1, false, new float[0], new float[0])]
    public void AnImageIsCutAtItsBordersAndItsFill(float width, float fill, bool reverse, float[] xs, float[] us)
    {
        // The sprite is the right half of a 64 wide texture, so u runs from 0.5 to 1, with cuts at
        // 36 / 64 = 0.5625 and 56 / 64 = 0.875. At width 6 the borders of 4 and 8 shrink to 2 and
        // 4 and meet at x 2. A fill of 0.49 ends at 98, halfway through the 188 wide middle, hence
        // u 0.71875.
        Image image = _ui.Add<Image>(new(0, 0, width, 50));
        // Vertex positions are relative to the pivot, so a pivot at the lower-left corner makes x
        // start at 0.
        image.rect.pivot = default;
        image.sprite = new Sprite(new Texture(64, 32), new Rect(32, 0, 32, 32)) { border = new Vector4(4, 1, 8, 1) };
        (image.fillAmount, image.fillReverse) = (fill, reverse);
        _world.Step();

        CanvasVertex[] vertices = [.. image.Item.Vertices];
        Assert.Equal(xs, vertices.Select(vertex => MathF.Round(vertex.Position.X, 3)).Distinct().Order());
        Assert.Equal(us, vertices.Select(vertex => MathF.Round(vertex.Uv0.X, 5)).Distinct().Order());
    }

    [Fact]
    public void ModifiersRunInOrderWhileEnabledAndOneThatFailsSparesTheOtherGraphics()
    {
        Image image = _ui.Add<Image>(new(0, 0, 10, 10));
        Repeater first = image.sceneObject.AddComponent<Repeater>();
        image.sceneObject.AddComponent<Repeater>();
        // Enumerable.Repeat throws on a negative count, which makes this modifier the failing one.
        _ui.AddWithImage<Repeater>(new(0, 0, 10, 10)).Times = -1;
        _world.Step();
        // The quad is 6 stream vertices, and two modifiers double it in turn: 6 * 2 * 2 = 24. With
        // the first disabled, 12 remain.
        Assert.Equal(24, image.Item.Vertices.Length);
        Assert.Single(_world.TakeErrors());

        first.enabled = false;
        _world.Step();
        Assert.Equal(12, image.Item.Vertices.Length);
    }

    [Fact]
    public void SnappingPutsEdgesOnWholePixelsAsTheGraphicMoves()
    {
        (_ui.Canvas.referenceSize, _ui.Canvas.snapToPixels) = (new Vector2(1000, 500), true);
        Image image = _ui.Add<Image>(new(10.3f, 10.3f, 20.2f, 20.2f));
        for (int i = 0; i < 3; i++)
        {
            image.rect.anchoredPosition += new Vector2(0.3f);
            _world.Step();
            Assert.All(Triangles(), corner => Near.Equal(Vector3.Round(corner.Position), corner.Position));
        }
    }

    [Fact]
    public void AChangeCostsOnlyTheGraphicsThatItTouches()
    {
        CanvasGroup pair = _ui.Add<CanvasGroup>(default);
        Image[] images =
            [.. Enumerable.Range(0, 50).Select(i => _ui.Add<Image>(new(i, i, 10, 10), i < 2 ? pair : null))];
        _world.Step();

        Assert.Equal((0, 0), CostOf(() => { }));
        // Moving or fading rewrites items in the buffer without filling their meshes again; a new
        // colour or sprite needs both.
        Assert.Equal((0, 1), CostOf(() => images[7].rect.anchoredPosition += Vector2.One));
        Assert.Equal((1, 1), CostOf(() => images[7].color = Color.red));
        Assert.Equal((1, 1), CostOf(() => images[7].sprite = new Sprite(new Texture(2, 2))));
        Assert.Equal((0, 2), CostOf(() => pair.alpha = 0.5f));
        // Switching one image off makes the canvas write the other 49 again, but from the meshes
        // they already have.
        Assert.Equal((0, 49), CostOf(() => images[7].enabled = false));
        Assert.Equal(0, Allocations.Of(() =>
        {
            images[9].rect.anchoredPosition += Vector2.One;
            images[9].color *= 0.9f;
            _ui.MoveTo(images[9].rect.anchoredPosition.X, 20);
        }));
    }

    [Fact]
    public void AfterAnyChangesTheBufferIsWhatAFreshCloneWouldGive()
    {
        Sprite?[] sprites =
            [null, .. Enumerable.Range(0, 10).Select(i => new Sprite(new Texture(8, 8)) { border = new(i % 3) })];
        // A change is a kind, the image it applies to, and a number that serves as second image,
        // sprite index and value. The world is shared by the iterations, so they must run on one
        // thread.
        Gen.Select(Gen.Int[0, 9], Gen.Int[0, 11], Gen.Int[0, 11]).Array[1, 40].Sample(changes =>
        {
            CanvasGroup view = _ui.Add<CanvasGroup>(new(0, 0, 500, 500));
            Image[] images = [.. Enumerable.Range(0, 12).Select(i => _ui.Add<Image>(new(i * 16, 0, 32, 32), view))];
            foreach ((int kind, int first, int second) in changes)
            {
                Change(kind, images[first], images[second], sprites[second % sprites.Length], second);
                // Changes to an image with an even index run no frame of their own and pile up
                // with the next ones, so combined changes within a frame are covered too.
                _world.Step(first % 2);
            }

            _world.Step();
            (Vector3, Color32, Vector2)[] patched = Triangles();
            // The clone is taken before the changed view is destroyed, and the clone goes at the
            // end, so that a reading of the buffer covers one view and the next iteration starts
            // with an empty canvas.
            SceneObject fresh = view.sceneObject.Clone(_ui.Root);
            view.sceneObject.DestroyImmediate();
            _world.Step();
            (Vector3, Color32, Vector2)[] expected = Triangles();
            fresh.DestroyImmediate();
            Assert.Equal(expected, patched);
        }, iter: 200, threads: 1);
    }

    private static void Change(int kind, Image image, Image other, Sprite? sprite, int number)
    {
        // The numbers run from 0 to 11, so sizes include zero, and number % 3 / 2f gives 0, 0.5 or
        // 1. A kind that does not apply, such as removing a canvas that is not there, does
        // nothing.
        switch (kind)
        {
            case 0: image.sprite = sprite; break;
            case 1: image.color = new Color(1, 0, 0, number % 3 / 2f); break;
            case 2: image.rect.anchoredPosition += new Vector2(number); break;
            case 3: image.rect.sizeDelta = new Vector2(number * 8); break;
            case 4: image.sceneObject.active ^= true; break;
            case 5: image.rect.siblingIndex = number; break;
            // The guard stops an image from being moved below its own descendant, which would
            // close a loop in the hierarchy.
            case 6 when !other.rect.IsChildOf(image.rect): image.rect.SetParent(other.rect, keepWorld: false); break;
            case 7: image.sceneObject.GetOrAdd<CanvasGroup>().alpha = number % 3 / 2f; break;
            case 8: image.sceneObject.GetOrAdd<Canvas>().overrideSorting = number % 2 == 0; break;
            case 9: image.GetComponent<Canvas>()?.DestroyImmediate(); break;
        }
    }

    /// <summary>The corners of the root canvas's triangles that have an area, in the order of drawing.</summary>
    private (Vector3 Position, Color32 Color, Vector2 Uv)[] Triangles()
    {
        Geometry buffer = _ui.Canvas.Geometry.Buffer;
        CanvasVertex[] vertices = [.. MemoryMarshal.Cast<byte, CanvasVertex>(buffer.VertexBytes)];
        return
        [
            .. buffer.Indices.ToArray().Chunk(3).Where(corners => corners[0] != corners[1])
                .SelectMany(corners => corners)
                .Select(index => (vertices[index].Position, vertices[index].Color, vertices[index].Uv0)),
        ];
    }

    private (int Meshes, int Writes) CostOf(Action change)
    {
        (int meshes, int writes) = (_world.World.UI.MeshesFilled, _ui.Canvas.Geometry.ItemsWritten);
        // The second frame is there to catch work that is wrongly repeated after the change has
        // been dealt with.
        change();
        _world.Step(2);
        return (_world.World.UI.MeshesFilled - meshes, _ui.Canvas.Geometry.ItemsWritten - writes);
    }

    private sealed class Repeater : MeshModifier
    {
        public int Times { get; set; } = 2;

        public override void ModifyMesh(GraphicMesh mesh)
        {
            // The triangles have to be copied out before Clear, as they are the source of the
            // copies added afterwards.
            List<GraphicVertex> stream = [];
            mesh.GetTriangleStream(stream);
            mesh.Clear();
            mesh.AddTriangleStream([.. Enumerable.Repeat(stream, Times).SelectMany(copy => copy)]);
        }
    }
}
