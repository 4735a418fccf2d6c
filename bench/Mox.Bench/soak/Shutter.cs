using Silk.NET.OpenGL;

namespace Mox.Bench;

/// <summary>
/// While it is closed, the driver takes every OpenGL call as usual but shades no vertex and no pixel. That shading is
/// most of a frame's time on a software rasteriser.
/// </summary>
/// <remarks>Drawing is made conditional on a query that has seen nothing.</remarks>
internal sealed class Shutter : IDisposable
{
    private readonly GL _gl;
    private readonly uint _emptyQuery;

    public Shutter(GL gl)
    {
        (_gl, _emptyQuery) = (gl, gl.GenQuery());
        gl.BeginQuery(QueryTarget.SamplesPassed, _emptyQuery);
        gl.EndQuery(QueryTarget.SamplesPassed);
    }

    public bool IsClosed
    {
        set
        {
            if (value && !field)
                _gl.BeginConditionalRender(_emptyQuery, ConditionalRenderMode.Wait);
            else if (!value && field)
                _gl.EndConditionalRender();
            field = value;
        }
    }

    public void Dispose()
    {
        IsClosed = false;
        _gl.DeleteQuery(_emptyQuery);
    }
}
