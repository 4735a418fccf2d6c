namespace Engine;

/// <summary>
/// One line into the device's mix. It runs through its clip by itself, whatever the frames are doing.
/// </summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>The factor on the samples.</summary>
    float Gain { set; }

    bool Loops { set; }

    /// <summary>Only while this is set does it sound and advance.</summary>
    bool IsRunning { set; }

    /// <summary>Stops, and stands at the start of a clip; or lets go of the last one for null.</summary>
    void Cue(AudioClip? clip);
}
