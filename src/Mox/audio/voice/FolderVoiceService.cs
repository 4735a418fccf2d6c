namespace GameTRD;

/// <summary>
/// Our own voice service. Its server is a folder: clients that share it can hear each other's messages.
/// </summary>
/// <param name="store">The full path of that folder.</param>
/// <param name="recogniser">Does the speech to text.</param>
internal sealed partial class FolderVoiceService(string store, SpeechRecogniser recogniser) : IVoiceService
{
    private const string StoreVariable = "MOX_VOICE_STORE";

    private readonly VoiceRequests _requests = new();
    private bool _isInitialised;
    private bool _hasKey;

    public event Action<VoiceCode>? KeyApplied;
    public event Action<VoiceCode, string, string>? Uploaded;
    public event Action<VoiceCode, string, string>? Downloaded;
    public event Action<VoiceCode, string, string>? Transcribed;

    public int Mode { private get; set; } = VoiceMsgHelper.MODE_MESSAGE;

    /// <summary>The service on the folder that the environment names, or else on one in the user's directory.</summary>
    public static FolderVoiceService Open()
    {
        string store = Environment.GetEnvironmentVariable(StoreVariable) is { Length: > 0 } shared
            ? Path.GetFullPath(shared)
            : Path.Join(World.Current.Options.UserDirectory, "voice-store");
        return new FolderVoiceService(store, new SpeechRecogniser());
    }

    /// <summary>Keeps none of its arguments: the folder's permissions alone decide who may use it.</summary>
    public VoiceReply Initialise(string? appId, string? appKey, string? openId)
    {
        _isInitialised = true;
        return VoiceReply.Accepted;
    }

    public VoiceReply ApplyMessageKey(TimeSpan timeout)
    {
        if (!_isInitialised)
            return VoiceReply.NotInitialised;

        _requests.Start(VoiceCode.KeyApplied, timeout, ReachStore, (code, _) =>
        {
            _hasKey |= code == VoiceCode.KeyApplied;
            KeyApplied?.Invoke(code);
        });
        return VoiceReply.Accepted;

        Task<string> ReachStore(CancellationToken cancel) => Task.FromResult(Directory.CreateDirectory(store).Name);
    }

    public void Poll()
    {
        PollSound();
        _requests.Poll();
    }

    public VoiceReply Upload(string path, TimeSpan timeout)
    {
        if (!_isInitialised)
            return VoiceReply.NotInitialised;

        // Read at once: the next recording may replace the file before another thread gets to it.
        if (TryLoad(path) is not { } message)
            return VoiceReply.BadFile;

        _requests.Start(VoiceCode.UploadDone, timeout, Send, (code, fileId) => Uploaded?.Invoke(code, path, fileId));
        return VoiceReply.Accepted;

        Task<string> Send(CancellationToken cancel)
        {
            string fileId = Guid.NewGuid().ToString("N");
            message.Save(Locate(fileId)!);
            return Task.FromResult(fileId);
        }
    }

    public VoiceReply Download(string fileId, string path, TimeSpan timeout)
    {
        if (!_isInitialised)
            return VoiceReply.NotInitialised;
        if (Locate(fileId) is not { } stored)
            return VoiceReply.BadFileId;

        _requests.Start(VoiceCode.DownloadDone, timeout, Fetch, (code, _) => Downloaded?.Invoke(code, path, fileId));
        return VoiceReply.Accepted;

        Task<string> Fetch(CancellationToken cancel)
        {
            VoiceMessage message = VoiceMessage.Load(stored);
            cancel.ThrowIfCancellationRequested();
            message.Save(path);
            return Task.FromResult(path);
        }
    }

    /// <summary>Works in translation mode only. The recogniser knows one language, whichever is asked for.</summary>
    public VoiceReply SpeechToText(string? fileId, int language, TimeSpan timeout)
    {
        if (!_isInitialised)
            return VoiceReply.NotInitialised;
        if (Mode != VoiceMsgHelper.MODE_TRANSLATION)
            return VoiceReply.WrongMode;
        if (fileId is null || Locate(fileId) is not { } stored)
            return VoiceReply.BadFileId;

        _requests.Start(VoiceCode.TextDone, timeout, Listen, (code, text) => Transcribed?.Invoke(code, fileId, text));
        return VoiceReply.Accepted;

        Task<string> Listen(CancellationToken cancel)
        {
            // Anyone may have put the file there, so the program gets it only once it has proved to be a message.
            _ = VoiceMessage.Load(stored);
            return recogniser.Transcribe(stored, cancel);
        }
    }

    public (long Bytes, float Seconds) Measure(string path) =>
        TryLoad(path) is { } message ? (new FileInfo(path).Length, message.Clip.length) : default;

    public void Dispose()
    {
        _requests.Dispose();
        CloseSound();
    }

    private static VoiceMessage? TryLoad(string path)
    {
        try
        {
            return VoiceMessage.Load(path);
        }
        catch (Exception error) when (error is VoiceException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Where a message is kept. Ids come from other players, so only those of our own form lead anywhere.
    /// </summary>
    private string? Locate(string fileId) =>
        Guid.TryParseExact(fileId, "N", out Guid id) ? Path.Join(store, $"{id:N}.wav") : null;
}
