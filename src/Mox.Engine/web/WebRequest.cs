using System.Diagnostics;
using System.Net.Sockets;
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
    private readonly Stream? _body;

    // From the beginning of the body, by which its window and its average are judged.
    private readonly Stopwatch _clock = new();
    private long _expectedBytes;
    private long _receivedBytes;
    private long _windowBytes;
    private TimeSpan _windowEnd;

    // Which of the body's rules its deadline is set by.
    private bool _isBehindAverage;

    // What this request holds of its budget; once it has been let go, it takes nothing more.
    private readonly Lock _holding = new();
    private long _heldBytes;
    private bool _isLetGo;

    // Written last, so that whoever sees it set sees the results too.
    private volatile bool _isDone;

    private WebRequest(string url, KeyValuePair<string, string>[]? form, Stream? body)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        _form = form;
        _body = body;
    }

    public string Url { get; }
    public HttpMethod Method => _form is null ? HttpMethod.Get : HttpMethod.Post;

    /// <summary>How long the server may stay silent, before its answer or in the middle of it.</summary>
    public TimeSpan SilenceLimit { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The fewest bytes of the body that must come within each <see cref="SilenceLimit"/>. A server that sends less
    /// makes no real progress, and is given up as a silent one is.
    /// </summary>
    public long ProgressFloor { get; set; } = 1;

    /// <summary>
    /// The fewest bytes a second that the body must average, counted from its beginning and judged once the first
    /// <see cref="SilenceLimit"/> of it has passed; 0 for no such rule. A server that always sends just more than the
    /// <see cref="ProgressFloor"/> could otherwise keep a large body coming for days.
    /// </summary>
    public long LeastAverageRate { get; set; }

    /// <summary>The most bytes that the body may have. A longer one, or one announced as longer, is refused.</summary>
    public long SizeLimit { get; set; } = long.MaxValue;

    /// <summary>
    /// What the body takes its bytes from as they come, shared with other requests; one that finds too few left is
    /// refused. It has them back when the request is disposed of, or has failed.
    /// </summary>
    public ReplyBudget? Budget { get; set; }

    /// <summary>
    /// Whether a file is read on another thread, and only when it is a plain one. Otherwise it is read within
    /// <see cref="Send"/>, so that loading takes the same frames on every machine: only for the game's own files, since
    /// a pipe or a device could take for ever.
    /// </summary>
    public bool ReadsFileAside { get; set; }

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

    /// <summary>The whole body; empty after a network error, and when it went to a stream of the caller's.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(
        Bytes.AsSpan(Bytes.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0));

    /// <summary>A GET. Its body is written to <paramref name="body"/> as it comes, when one is given.</summary>
    public static WebRequest Get(string url, Stream? body = null) => new(url, null, body);

    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(url, [.. form], null);

    /// <summary>Starts it. A file is read within the call, unless it <see cref="ReadsFileAside"/>.</summary>
    public WebRequest Send()
    {
        _ = !Url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? Task.Run(() => Complete(Download))
            : ReadsFileAside ? Task.Run(() => Complete(ReadPlainFile))
            : Complete(() => Task.FromResult(File.ReadAllBytes(FilePath())));
        return this;
    }

    /// <summary>Breaks it off, if it is still running, and gives back what it holds of its budget.</summary>
    public void Dispose()
    {
        _abort.Cancel();
        LetGo();
    }

    private async Task Complete(Func<Task<byte[]>> fetch)
    {
        try
        {
            Bytes = await fetch();
            if (_body is null)
                Volatile.Write(ref _receivedBytes, Bytes.Length);
        }
        catch (Exception error)
        {
            IsNetworkError = true;
            Error = Describe(error);
            LetGo();
        }

        _isDone = true;
    }

    /// <summary>Takes from the budget what a body of so many bytes needs beyond what is held already.</summary>
    private void Hold(long bytes)
    {
        if (Budget is not { } budget)
            return;

        lock (_holding)
        {
            if (_isLetGo || bytes <= _heldBytes)
                return;
            if (!budget.TryTake(bytes - _heldBytes))
            {
                throw new BodyTooLong($"The body would have {bytes} bytes, but the replies in flight together hold "
                    + $"{budget.Held} of the {budget.Limit} that they may.");
            }

            _heldBytes = bytes;
        }
    }

    private void LetGo()
    {
        lock (_holding)
        {
            _isLetGo = true;
            Budget?.Give(_heldBytes);
            _heldBytes = 0;
        }
    }

    private string Describe(Exception error)
    {
        long received = ReceivedBytes, expected = Volatile.Read(ref _expectedBytes);
        string seconds = $"{SilenceLimit.TotalSeconds} s";
        return error switch
        {
            OperationCanceledException when _abort.IsCancellationRequested => error.Message,
            OperationCanceledException when Status != 0 && _isBehindAverage =>
                $"The server sent {received} bytes in {_clock.Elapsed.TotalSeconds:0.#} s, fewer than the "
                    + $"{LeastAverageRate} a second that it must average.",
            OperationCanceledException when ProgressFloor > 1 && Status != 0 =>
                $"The server sent {_windowBytes} bytes in {seconds}, fewer than the {ProgressFloor} that it must.",
            // A server may keep its answer from coming by sending its head a byte at a time: it is not silent.
            OperationCanceledException when Status == 0 => $"The server gave no answer within {seconds}.",
            OperationCanceledException => $"The server was silent for {seconds}.",
            BodyTooLong => error.Message,
            _ when Find<SocketException>(error) is { SocketErrorCode: SocketError.ConnectionReset } =>
                $"The server reset the connection after {received} bytes of the body.",
            HttpIOException { HttpRequestError: HttpRequestError.ResponseEnded } when expected > 0 =>
                $"The body ended after {received} of {expected} bytes.",
            _ => error.Message,
        };
    }

    private static T? Find<T>(Exception? error) where T : Exception
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is T found)
                return found;
        }

        return null;
    }

    // Callers put the scheme before a plain path, in which % and # mean themselves; a true URL is the second guess.
    private string FilePath()
    {
        string path = Url[FileScheme.Length..];
        if (!File.Exists(path) && Uri.TryCreate(Url, UriKind.Absolute, out Uri? uri) && !uri.IsUnc)
            path = uri.LocalPath;
        return path;
    }

    // A link is not followed, as in the store: it could lead to a device or a pipe, which never ends.
    private async Task<byte[]> ReadPlainFile()
    {
        string path = FilePath();
        if (FileKinds.Of(path) == FileKind.Other)
            throw new IOException($"\"{path}\" is not read: it is not a plain file but a link, a pipe or a device.");

        using var silence = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        await using var stream = new FileStream(
            path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0, FileOptions.Asynchronous);
        if (stream.Length > SizeLimit)
            throw new BodyTooLong($"The file has {stream.Length} bytes, more than the {SizeLimit} allowed.");

        Hold(stream.Length);
        Volatile.Write(ref _expectedBytes, stream.Length);
        return await ReadIntoMemory(stream, stream.Length, silence);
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
        long expected = response.Content.Headers.ContentLength ?? 0;
        if (expected > SizeLimit)
            throw new BodyTooLong($"The server announced {expected} bytes, more than the {SizeLimit} allowed.");

        Hold(expected);
        Volatile.Write(ref _expectedBytes, expected);
        Stream stream = await response.Content.ReadAsStreamAsync(silence.Token);
        if (_body is null)
            return await ReadIntoMemory(stream, expected, silence);

        await ReadBody(stream, _body, silence);

        // Here, rather than on the main thread, which would wait for it when the file is kept.
        if (_body is FileStream file && Error is null)
            file.Flush(flushToDisk: true);
        return [];
    }

    /// <summary>Reads a body, of a length that was announced or 0, into an array of its own.</summary>
    private async Task<byte[]> ReadIntoMemory(Stream stream, long expected, CancellationTokenSource silence)
    {
        // Room for an announced length that the budget holds already; and then the body needs no copy of its own.
        var body = new MemoryStream(Budget is null ? 0 : (int)expected);
        await ReadBody(stream, body, silence);
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    // The body grows with what arrives: the announced length is only a claim. Each window of the silence limit
    // begins when the last one has brought its floor.
    private async Task ReadBody(Stream stream, Stream body, CancellationTokenSource silence)
    {
        var chunk = new byte[ChunkSize];
        long received = 0;
        _clock.Start();
        _windowEnd = SilenceLimit;
        Rearm(silence, received);
        while (true)
        {
            int count = await stream.ReadAsync(chunk, silence.Token);
            if (count == 0)
                return;
            if (received + count > SizeLimit)
                throw new BodyTooLong($"The body is longer than the {SizeLimit} bytes allowed.");
            Hold(received + count);

            await body.WriteAsync(chunk.AsMemory(0, count), silence.Token);
            received += count;
            Volatile.Write(ref _receivedBytes, received);
            _windowBytes += count;
            if (_windowBytes >= ProgressFloor)
            {
                _windowBytes = 0;
                _windowEnd = _clock.Elapsed + SilenceLimit;
            }

            Rearm(silence, received);
        }
    }

    /// <summary>
    /// Sets the body's deadline to the moment that it breaks a rule, the floor or the average, if nothing more comes.
    /// A deadline that has come already stays, and so does the rule that it told of.
    /// </summary>
    private void Rearm(CancellationTokenSource deadline, long received)
    {
        if (deadline.IsCancellationRequested)
            return;

        // A body that would break both rules at once is told of by its window, the plainer of the two.
        TimeSpan average = AverageDeadline(received);
        _isBehindAverage = average < _windowEnd;
        TimeSpan end = _isBehindAverage ? average : _windowEnd;
        deadline.CancelAfter(end > _clock.Elapsed ? end - _clock.Elapsed : TimeSpan.Zero);
    }

    /// <summary>When, counted from the body's beginning, so many bytes fall below the least average rate.</summary>
    private TimeSpan AverageDeadline(long received) => LeastAverageRate <= 0 ? TimeSpan.MaxValue
        : TimeSpan.FromSeconds(Math.Max(SilenceLimit.TotalSeconds, (double)received / LeastAverageRate));

    private sealed class BodyTooLong(string message) : Exception(message);
}
