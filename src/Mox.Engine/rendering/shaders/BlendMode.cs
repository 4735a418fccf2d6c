namespace Engine;

/// <summary>How a pass's colour joins what is in the image already.</summary>
internal enum BlendMode
{
    Off,
    Alpha,
    Premultiplied,
    Add,
    Multiply,
}
