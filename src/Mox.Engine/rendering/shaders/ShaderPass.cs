namespace Engine;

/// <summary>One run over the geometry: a program, in GLSL, and its settings.</summary>
internal sealed class ShaderPass
{
    public required RenderState State { get; init; }

    /// <summary>The shader's tags, and on top of them the pass's own.</summary>
    public required IReadOnlyDictionary<string, string> Tags { get; init; }

    /// <summary>The code of the vertex stage; null for the device's standard one.</summary>
    public required string? Vertex { get; init; }

    /// <summary>The code that both stages begin with.</summary>
    public required string Shared { get; init; }

    public required string Fragment { get; init; }

    public IDisposable? DeviceCopy { get; set; }
}
