namespace Mox.Bench;

/// <summary>A still frame without effects, and with every effect at once. Neither may allocate.</summary>
public class EffectsBench
{
    private Stage _stage = null!;

    [GlobalSetup(Target = nameof(Plain))]
    public void SetUpScene()
    {
        _stage = new Stage(640, 360);
        _stage.Add(Stage.Paint(Color.green), size: 300);
        _stage.Add(Stage.Paint(Color.white), new Vector3(0, 0, -1), layer: 1);
    }

    [GlobalSetup(Target = nameof(EveryEffect))]
    public void SetUpEffects()
    {
        SetUpScene();
        ScreenEffects.AddAll(_stage.Camera);
    }

    [GlobalCleanup]
    public void CleanUp() => _stage.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("Still frame")]
    public void Plain() => DrawFrame();

    [Benchmark, BenchmarkCategory("Still frame")]
    public void EveryEffect() => DrawFrame();

    private void DrawFrame()
    {
        _stage.Step();
        _stage.Screen.Device.Gl.Finish();
    }
}
