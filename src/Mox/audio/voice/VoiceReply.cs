namespace GameTRD;

/// <summary>A voice service's immediate answer to a request: it is accepted, or refused for a reason.</summary>
internal enum VoiceReply
{
    Accepted = 0,
    NotInitialised = 101,
    NoKey = 102,
    WrongMode = 103,
    BadFileId = 104,

    /// <summary>A local file is missing, is no voice message, or cannot be written.</summary>
    BadFile = 105,

    NoMicrophone = 106,
    MicrophoneBusy = 107,
    NotRecording = 108,
    NothingRecorded = 109,
}
