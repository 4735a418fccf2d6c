using Mox.Desktop;
using Silk.NET.OpenGL;

namespace Mox.Bench;

/// <summary>
/// A frame of 1,000 lit cubes takes at most 1.5 times as long as the same draws from a loop that does nothing else.
/// </summary>
/// <remarks>
/// On the small screen the drawing of pixels, which is the same for both, hides little of the engine's work.
/// </remarks>
public unsafe class RenderBench
{
    private const int Columns = 40;
    private const int Rows = 25;

    private readonly List<Matrix4x4> _placements = [];
    private Stage _stage = null!;
    private GL _gl = null!;
    private int _toWorld;

    [Params(160, 1280)]
    public int Width { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _stage = new Stage(Width, Width * 9 / 16);
        _stage.Camera.orthographic = false;
        _gl = _stage.Screen.Device.Gl;
        Material paint = Stage.Paint(Color.yellow, ShaderLibrary.Lit);
        for (int i = 0; i < Columns * Rows; i++)
        {
            var place = new Vector3(i % Columns - Columns / 2, i / Columns - Rows / 2, 15);
            Transform cube = _stage.Add(paint, place, 0.6f, BuiltInMeshes.Cube).transform;
            cube.eulerAngles = new Vector3(i * 7, i * 13, 0);
            _placements.Add(cube.LocalToWorld);
        }

        // The bare loop inherits the program, the buffers and the target that this frame leaves bound.
        _stage.Step();
        Engine.Shader lit = paint.shader!;
        _toWorld = _gl.GetUniformLocation(
            GlPass.ProgramOf(_stage.Screen.Device, lit, lit.Passes[0], ShaderVariant.Plain)!.Handle, "mox_ToWorld");
        if (_stage.World.Rendering.DrawCalls != _placements.Count)
            throw new InvalidOperationException("Not every cube is in view.");
    }

    [GlobalCleanup]
    public void CleanUp() => _stage.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("1,000 cubes")]
    public void BareLoop()
    {
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        foreach (Matrix4x4 placement in _placements)
        {
            _gl.UniformMatrix4(_toWorld, 1, transpose: false, (float*)&placement);
            _gl.DrawElements(PrimitiveType.Triangles, 36, DrawElementsType.UnsignedInt, null);
        }

        _gl.Finish();
    }

    [Benchmark, BenchmarkCategory("1,000 cubes")]
    public void Frame()
    {
        _stage.Step();
        _gl.Finish();
    }
}
