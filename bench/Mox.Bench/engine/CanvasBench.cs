using System.Runtime.InteropServices;

namespace Mox.Bench;

/// <summary>
/// A view of 2,000 images and 500 labels is drawn in at most 1.25 times what its vertices take from a prebuilt buffer,
/// and changing one of its graphics costs a small part of opening it, on the screen as without one.
/// </summary>
public class CanvasBench
{
    private TestWorld _world = null!;
    private SceneObject _view = null!;
    private Text _label = null!;
    private int _turn;

    [GlobalSetup]
    public void SetUpHeadless() => SetUp(new TestWorld());

    [GlobalSetup(Targets = [nameof(StillFrame), nameof(DrawnStillFrame), nameof(DrawnLabelChange), nameof(DrawnOpening)])]
    public void SetUpDrawn() => SetUp(new Stage(1280, 720));

    [GlobalSetup(Target = nameof(PrebuiltBuffer))]
    public void SetUpPrebuilt()
    {
        SetUpDrawn();
        new SceneObject().AddComponent<Prebuilt>().Copy(_label.canvas!.Geometry.Buffer, _view);
        _label.canvas.sceneObject.DestroyImmediate();
    }

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("drawing")]
    public void PrebuiltBuffer() => StillFrame();

    [Benchmark, BenchmarkCategory("drawing")]
    public void StillFrame()
    {
        _world.Step();
        WaitForTheScreen();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("drawn change")]
    public void DrawnStillFrame() => StillFrame();

    [Benchmark, BenchmarkCategory("drawn change")]
    public void DrawnLabelChange()
    {
        ChangeOneLabel();
        WaitForTheScreen();
    }

    [Benchmark, BenchmarkCategory("drawn change")]
    public void DrawnOpening()
    {
        ShowTheView();
        WaitForTheScreen();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("rebuilding")]
    public void ShowTheView()
    {
        _view.active = false;
        _view.active = true;
        _world.Step();
    }

    [Benchmark, BenchmarkCategory("rebuilding")]
    public void MoveTheView() => Move(_view.transform);

    [Benchmark, BenchmarkCategory("rebuilding")]
    public void MoveOneLabel() => Move(_label.transform);

    [Benchmark, BenchmarkCategory("rebuilding")]
    public void ChangeOneLabel()
    {
        _label.text = _turn++ % 2 == 0 ? "Item 12" : "Item 210";
        _world.Step();
    }

    [Benchmark, BenchmarkCategory("rebuilding")]
    public void HideOrShowOneLabel()
    {
        _label.enabled ^= true;
        _world.Step();
    }

    [Benchmark, BenchmarkCategory("rebuilding")]
    public void ChangeNothing() => _world.Step();

    private void SetUp(TestWorld world)
    {
        _world = world;
        _view = new TestUI(world).AddCrowd();
        _label = _view.GetComponentsInChildren<Text>()[250];
        world.Step(2);
    }

    private void WaitForTheScreen() => ((Stage)_world).Screen.Device.Gl.Finish();

    private void Move(Transform node)
    {
        node.localPosition += new Vector3(_turn++ % 2 == 0 ? 1 : -1, 0, 0);
        _world.Step();
    }

    private sealed class Prebuilt : DrawSource
    {
        private readonly Geometry _geometry = new(CanvasVertex.Layout);
        private readonly Material _material = new(CanvasShader.For(2));

        public void Copy(Geometry source, SceneObject view)
        {
            MemoryMarshal.Cast<byte, CanvasVertex>(source.VertexBytes)
                .CopyTo(_geometry.SetVertices<CanvasVertex>(source.VertexCount));
            source.Indices.CopyTo(_geometry.SetIndices(source.IndexCount));
            _material.SetTexture(CanvasShader.TextureNames[0], view.GetComponentInChildren<Image>()!.mainTexture);
            _material.SetTexture(CanvasShader.TextureNames[1], view.GetComponentInChildren<Text>()!.mainTexture);
        }

        internal override void Submit(DrawList draws, Camera camera)
        {
        }

        internal override void SubmitOverScreen(DrawList draws)
        {
            draws.BeginSheets(this, 0, default);
            draws.Add(new Draw(_geometry, _material));
        }
    }
}
