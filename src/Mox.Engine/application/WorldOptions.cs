namespace Engine;

/// <summary>What a world is told about its game and its machine. A device that is null is simply not there.</summary>
internal sealed record WorldOptions
{
    /// <summary>The full path of the source or packed folder.</summary>
    public required string GameDirectory { get; init; }

    /// <summary>The full path of the persistent data.</summary>
    public required string UserDirectory { get; init; }

    public RunPlatform Platform { get; init; } = RunPlatform.WindowsEditor;
    public GameSettings Settings { get; init; } = new();

    /// <summary>The screen's size when there is no window to ask.</summary>
    public (int Width, int Height) ScreenSize { get; init; } = (1280, 720);

    /// <summary>
    /// Whether a frame waits for the loads that earlier frames began. With a clock that is stepped, the course of
    /// a run then does not depend on the speed of the disk.
    /// </summary>
    public bool WaitsForLoads { get; init; }

    public DeviceFacts Device { get; init; } = new();
    public INativeActivity? Activity { get; init; }
    public IAudioDevice? Audio { get; init; }
    public IWindow? Window { get; init; }
    public IGraphicsDevice? Graphics { get; init; }
}
