namespace GameTRD;

/// <summary>
/// Records, shares, plays and transcribes voice messages. It is used on the main thread, and tells how its
/// requests have ended only from inside <see cref="Poll"/>.
/// </summary>
internal interface IVoiceService : IDisposable
{
    event Action<VoiceCode>? KeyApplied;

    /// <summary>Gives the code, the local path and the message's new id.</summary>
    event Action<VoiceCode, string, string>? Uploaded;

    /// <summary>Gives the code, the local path and the message's id.</summary>
    event Action<VoiceCode, string, string>? Downloaded;

    /// <summary>Gives the code and the local path of a message that has played to its end.</summary>
    event Action<VoiceCode, string>? Played;

    /// <summary>Gives the code, the message's id and its text.</summary>
    event Action<VoiceCode, string, string>? Transcribed;

    /// <summary>How loud the recording is at this moment, from 0 to 100.</summary>
    int MicLevel { get; }

    /// <summary>How loud the playback is at this moment, from 0 to 100.</summary>
    int SpeakerLevel { get; }

    /// <summary>In percent; 100 leaves the sound as it is.</summary>
    int MicVolume { set; }

    /// <inheritdoc cref="MicVolume"/>
    int SpeakerVolume { set; }

    /// <summary>One of the modes of <see cref="VoiceMsgHelper"/>.</summary>
    int Mode { set; }

    /// <summary>While it is paused, nothing is played and nothing is recorded.</summary>
    bool IsPaused { set; }

    /// <summary>Tells the service which game and which user it works for. The key is a secret.</summary>
    VoiceReply Initialise(string? appId, string? appKey, string? openId);

    /// <summary>Asks for leave to record and to reach the messages.</summary>
    VoiceReply ApplyMessageKey(TimeSpan timeout);

    void Poll();

    VoiceReply StartRecording(string path);

    VoiceReply StopRecording();

    VoiceReply Upload(string path, TimeSpan timeout);

    /// <summary>Fetches a message. If that fails, no file is left at the path.</summary>
    VoiceReply Download(string fileId, string path, TimeSpan timeout);

    VoiceReply Play(string path);

    void StopPlaying();

    VoiceReply SpeechToText(string? fileId, int language, TimeSpan timeout);

    /// <summary>The size and the length of a local message; zeros if it cannot be read.</summary>
    (long Bytes, float Seconds) Measure(string path);
}
