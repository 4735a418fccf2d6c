namespace GameTRD;

/// <summary>How a request that a voice service had accepted has ended.</summary>
internal enum VoiceCode
{
    TimedOut = 1,
    NoSuchMessage = 2,
    DamagedMessage = 3,

    /// <summary>The message store or the local file cannot be read or written.</summary>
    StorageFailed = 4,

    RecogniserMissing = 5,
    RecogniserFailed = 6,

    KeyApplied = 7,
    UploadDone = 11,
    DownloadDone = 13,
    TextDone = 15,
    PlaybackDone = 16,
}
