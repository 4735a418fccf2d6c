using System.Text;

namespace Engine;

/// <summary>
/// One GET or form POST, to an http:// or https:// address, or a read of a file:// one. It never throws: whatever
/// goes wrong ends it with <see cref="Error"/> set. Its results may be read once it is done.
/// </summary>
internal sealed class WebRequest : Wait, IDisposable
{
    private const string FileScheme = "file://";
    private const int ChunkSize = 64 * 1024;

    private static readonly Lazy<HttpClient> Client = new(() =>
    {
        var handler = new SocketsHttpHandler { UseCookies = false, PooledConnectionLifetime = TimeSpan.FromMinutes(2) };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    });

    private readonly CancellationTokenSource _abort = new();
    private readonly KeyValuePair<string, string>[]? _form;
    private long _expectedBytes;
    private long _receivedBytes;

    // Written last, so that whoever sees it set sees the results too.
    private volatile bool _isDone;

    private WebRequest(string url, KeyValuePair<string, string>[]? form)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        _form = form;
    }

    public string Url { get; }
    public HttpMethod Method => _form is null ? HttpMethod.Get : HttpMethod.Post;

    /// <summary>How long the server may stay silent, before its answer or in the middle of it.</summary>
    public TimeSpan SilenceLimit { get; set; } = TimeSpan.FromSeconds(30);

    public bool KeepAlive { get; set; } = true;

    public override bool isDone => _isDone;

    public long ReceivedBytes => Volatile.Read(ref _receivedBytes);

    /// <summary>From 0 to 1. It stays 0 to the end when the server does not announce a length.</summary>
    public float Progress
    {
        get
        {
            if (_isDone)
                return 1;

            long expected = Volatile.Read(ref _expectedBytes);
            return expected > 0 ? (float)ReceivedBytes / expected : 0;
        }
    }

    /// <summary>The HTTP status; 0 for a file, and when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>What went wrong, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// No whole answer came: the address is bad, the server or file is out of reach, or the line broke.
    /// </summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with a status other than 2xx.</summary>
    public bool IsHttpError => Error is not null && !IsNetworkError;

    /// <summary>The whole body; empty after a network error.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(
        Bytes.AsSpan(Bytes.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0));

    public static WebRequest Get(string url) => new(url, null);

    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) => new(url, [.. form]);

    /// <summary>
    /// Starts it. A file is read within the call, so that loading takes the same frames on every machine.
    /// </summary>
    public WebRequest Send()
    {
        _ = Url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase)
            ? Complete(() => Task.FromResult(ReadFile()))
            : Task.Run(() => Complete(Download));
        return this;
    }

    /// <summary>Breaks it off, if it is still running.</summary>
    public void Dispose() => _abort.Cancel();

    private async Task Complete(Func<Task<byte[]>> fetch)
    {
        try
        {
            Bytes = await fetch();
            Volatile.Write(ref _receivedBytes, Bytes.Length);
        }
        catch (Exception error)
        {
            IsNetworkError = true;
            Error = error is OperationCanceledException && !_abort.IsCancellationRequested
                ? $"The server was silent for {SilenceLimit.TotalSeconds} s."
                : error.Message;
        }

        _isDone = true;
    }

    // Callers put the scheme before a plain path, in which % and # mean themselves; a true URL is the second guess.
    private byte[] ReadFile()
    {
        string path = Url[FileScheme.Length..];
        if (!File.Exists(path) && Uri.TryCreate(Url, UriKind.Absolute, out Uri? uri) && !uri.IsUnc)
            path = uri.LocalPath;
        return File.ReadAllBytes(path);
    }

    private async Task<byte[]> Download()
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        using var request = new HttpRequestMessage(Method, Url);
        request.Content = _form is null ? null : new FormUrlEncodedContent(_form);
        request.Headers.ConnectionClose = !KeepAlive;

        silence.CancelAfter(SilenceLimit);
        using HttpResponseMessage response =
            await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        Status = (int)response.StatusCode;
        Error = response.IsSuccessStatusCode ? null : $"{Status} {response.ReasonPhrase}";
        Volatile.Write(ref _expectedBytes, response.Content.Headers.ContentLength ?? 0);
        return await ReadBody(await response.Content.ReadAsStreamAsync(silence.Token), silence);
    }

    // The buffer grows with what arrives: the announced length is only a claim.
    private async Task<byte[]> ReadBody(Stream stream, CancellationTokenSource silence)
    {
        var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (true)
        {
            silence.CancelAfter(SilenceLimit);
            int count = await stream.ReadAsync(chunk, silence.Token);
            if (count == 0)
                return body.ToArray();
            body.Write(chunk, 0, count);
            Volatile.Write(ref _receivedBytes, body.Length);
        }
    }
}
