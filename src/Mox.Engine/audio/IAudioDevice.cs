namespace Engine;

/// <summary>The machine's loudspeakers and microphone. It opens each of them when it is first asked for it.</summary>
internal interface IAudioDevice
{
    /// <summary>The name of the microphone that the system prefers; null when there is none.</summary>
    string? MicrophoneName { get; }

    /// <summary>A new line into the mix; null when nothing can be played.</summary>
    IAudioOutput? OpenOutput();

    /// <summary>Starts to capture in mono, at so many samples a second; null when that fails.</summary>
    IAudioInput? OpenInput(int frequency);
}
