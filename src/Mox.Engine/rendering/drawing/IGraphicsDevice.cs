namespace Engine;

/// <summary>
/// Draws. It makes its own copy of a texture, a geometry or a shader pass at first use and leaves that with the
/// original, whose owner disposes of it.
/// </summary>
internal interface IGraphicsDevice
{
    /// <summary>Compiles a shader if that has not been tried. A failure is logged that one time.</summary>
    bool Prepare(Shader shader);

    /// <summary>Fills a buffer with an image's rows, from the bottom up.</summary>
    void ReadPixels(RenderImage image, Span<byte> pixels);
}
