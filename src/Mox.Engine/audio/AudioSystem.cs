namespace Engine;

/// <summary>What a world's players, listeners and recordings share.</summary>
internal sealed class AudioSystem(IAudioDevice? device)
{
    private int _listeners;

    public IAudioDevice? Device => device;

    /// <summary>The players that have been started and not stopped since.</summary>
    public HashSet<AudioPlayer> Started { get; } = [];

    public bool HasListener => _listeners > 0;

    /// <summary>The recording that has the microphone; there is only one at a time.</summary>
    public Recording? Recording { get; set; }

    public void CountListener(int change)
    {
        _listeners += change;
        foreach (AudioPlayer player in Started)
            player.ApplySettings();
    }
}
