using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>A float, vec4 or mat4 of a program, sent only when the program uses it and the value is new.</summary>
internal unsafe struct GlUniform<T>(GL gl, uint program, string name) where T : unmanaged, IEquatable<T>
{
    private readonly int _location = gl.GetUniformLocation(program, name);

    // A new program's uniforms are zero too.
    private T _value;

    public void Set(T value)
    {
        if (_location < 0 || value.Equals(_value))
            return;

        _value = value;
        if (typeof(T) == typeof(Matrix4x4))
            gl.UniformMatrix4(_location, 1, transpose: false, (float*)&value);
        else if (typeof(T) == typeof(Vector4))
            gl.Uniform4(_location, 1, (float*)&value);
        else
            gl.Uniform1(_location, *(float*)&value);
    }
}
