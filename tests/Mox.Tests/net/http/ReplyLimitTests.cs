using System.Text;
using Mox.Net;

namespace Mox.Tests;

/// <summary>Replies that would cost the client without end: endless, announced as huge, many at once, or no files.</summary>
[Collection(nameof(MeasuredAlone))]
public sealed class ReplyLimitTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly LoopbackPeer _server = new();

    public ReplyLimitTests() => _game.Run($$"""
        Net, url, result = Mox.Net.NetManager, "{{_server.Url}}", ""
        function ok(body) result = result .. "ok:" .. #body .. " " end
        function failed() result = result .. "failed " end
        """);

    private string Result => _game.Eval<string>("result");

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Theory]
    [InlineData("Net.UHTTPGetBytes(url, ok, failed)", "Content-Length: 10737418240")]
    [InlineData("Net.UHTTPGetBytes(url, ok, failed)", "Connection: close")]
    [InlineData("Net.HTTPGetBytes(url, {}, ok, failed)", "Content-Length: 10737418240")]
    [InlineData("Net.HTTPGetBytes(url, {}, ok, failed)", "Connection: close")]
    public void AReplyLongerThanTheLimitFailsAndIsNotKept(string request, string header)
    {
        long resident = Resident.Bytes(), peak = resident;
        _game.Run(request);
        _server.AcceptRequest();
        _server.Send($"HTTP/1.1 200 OK\r\n{header}\r\n\r\n");

        // Somewhat more than the limit, so that a client without one would take it all.
        long streamed = 0;
        var stream = new Thread(() =>
        {
            streamed = _server.SendUntilRefused(NetManager.ReplyLimit + (44 << 20));
            _server.HangUp();
        })
        {
            IsBackground = true,
            Name = "Endless reply",
        };
        stream.Start();
        _game.StepUntil(
            () => (peak = Math.Max(peak, Resident.Bytes())) > 0 && Result != "" && !stream.IsAlive, seconds: 0);

        Assert.Equal("failed ", Result);
        // Refused at once when the length is announced, and otherwise once it is past the limit; TCP's buffers aside.
        Assert.InRange(streamed, 0, (header.Contains("Length") ? 0 : NetManager.ReplyLimit) + (32 << 20));
        Assert.InRange(peak - resident, long.MinValue, 3 * NetManager.ReplyLimit);
    }

    [Fact]
    public void RepliesInFlightShareOneLimit()
    {
        // Three of these fit together in the limit, and a fourth does not.
        long length = NetManager.ReplyLimit * 3 / 10;
        LoopbackPeer[] servers = [_server, new(), new(), new()];
        try
        {
            foreach (LoopbackPeer server in servers)
                _game.Run($"Net.UHTTPGetBytes('{server.Url}', ok, failed)");
            foreach (LoopbackPeer server in servers)
            {
                server.AcceptRequest();
                server.Send($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n\r\n");
            }

            _game.StepUntil(() => Result != "", seconds: 0);
            _game.Step(3, seconds: 0);
            Assert.Equal("failed ", Result);

            // What a reply held is free again once it has ended.
            foreach (LoopbackPeer server in servers)
                server.HangUp();
            _game.StepUntil(() => Result == string.Concat(Enumerable.Repeat("failed ", 4)), seconds: 0);
            _game.Run("result = '' Net.UHTTPGetBytes(url, ok, failed)");
            _server.AcceptRequest();
            long rest = NetManager.ReplyLimit - length + 1;
            _server.Send($"HTTP/1.1 200 OK\r\nContent-Length: {rest}\r\n\r\n");
            _server.SendUntilRefused(rest);
            _game.StepUntil(() => Result != "", seconds: 0);
            Assert.Equal($"ok:{rest} ", Result);
        }
        finally
        {
            foreach (LoopbackPeer server in servers[1..])
                server.Dispose();
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("link")]
    [InlineData("too long")]
    public void OnlyAPlainFileOfAtMostTheLimitIsRead(string kind)
    {
        string plain = _game.Write("plain.txt", "text");
        string path = Path.Join(_game.Folder, "named");
        using var writer = new HeldPipe();
        switch (kind)
        {
            case "pipe":
                writer.Pipe(path, "text");
                break;
            case "device":
                path = "/dev/null";
                break;
            case "link":
                File.CreateSymbolicLink(path, plain);
                break;
            case "too long":
                using (FileStream sparse = File.Create(path))
                    sparse.SetLength(NetManager.ReplyLimit + 1);
                break;
        }

        _game.Run($"Net.UHTTPGetText('file://{path}', ok, failed) Net.UHTTPGetText('file://{plain}', ok, failed)");

        _game.StepUntil(() => Result.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length == 2, seconds: 0);
        Assert.Equal("failed ok:4", string.Join(' ', Result.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order()));
    }

    /// <summary>A named pipe that holds a text, which a reader that opens it gets but never comes to the end of.</summary>
    private sealed class HeldPipe : IDisposable
    {
        private FileStream? _writer;

        public void Pipe(string path, string text)
        {
            ChildProcess.Run("mkfifo", [path]);

            // Opened for reading as well, so that opening it does not wait for a reader.
            _writer = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
            _writer.Write(Encoding.UTF8.GetBytes(text));

            // Without this, a client that read it on the main thread would wait for its end for ever.
            _ = Task.Delay(TimeSpan.FromSeconds(3)).ContinueWith(_ => Dispose(), TaskScheduler.Default);
        }

        public void Dispose() => _writer?.Dispose();
    }
}
