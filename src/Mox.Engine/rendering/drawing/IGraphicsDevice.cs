namespace Engine;

/// <summary>
/// Draws. It makes its own copy of a texture, a geometry or a shader pass at first use and leaves that with the
/// original, whose owner disposes of it.
/// </summary>
internal interface IGraphicsDevice
{
    /// <summary>Whether the processor does the drawing, so that every pixel counts.</summary>
    bool IsSoftware { get; }

    /// <summary>The size of its memory; 0 when the driver does not tell.</summary>
    int Megabytes { get; }

    /// <summary>Compiles a shader if that has not been tried. A failure is logged that one time.</summary>
    bool Prepare(Shader shader);

    /// <summary>Says where the clears and draws that follow go, and how they are seen.</summary>
    void Begin(RenderImage target, in View view);

    /// <summary>Empties the depth buffer and, given a colour, fills the image with it.</summary>
    void Clear(Color? color);

    /// <summary>Draws with one pass of a shader, which takes its values from the draw's material.</summary>
    void Draw(in Draw draw, Shader shader, ShaderPass pass, in Surroundings surroundings);

    /// <summary>Fills a buffer with an image's rows, from the bottom up.</summary>
    void ReadPixels(RenderImage image, Span<byte> pixels);

    /// <summary>Copies an image to the window's surface, ready to be presented.</summary>
    void Show(RenderImage image);

    /// <summary>Frees the copies whose originals the garbage collector has taken.</summary>
    void FreeOrphans();
}
