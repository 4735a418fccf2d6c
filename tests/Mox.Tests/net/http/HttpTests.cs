/*
 * Runs the script's HTTP calls against a loopback server that the test answers by hand, and
 * against local files. The script callbacks append to result, so a callback that ran twice, or
 * both ok and failed for one request, would show in the text. A test starts a request, takes it
 * with AcceptRequest, answers or stays silent, and then steps the game until result is filled.
 * Steps of zero seconds keep game time out of the outcome.
 */
using System.Diagnostics;
using System.Text;

namespace Mox.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly LoopbackPeer _server = new();

    public HttpTests() => _game.Run($$"""
        Net, url, result, progress = Mox.Net.NetManager, "{{_server.Url}}", "", 0
        function ok(body) result = result .. "ok:" .. body end
        function failed() result = result .. "failed" end
        function loading(part) progress = part end
        """);

    private string Result => _game.Eval<string>("result");

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Names and values are percent-encoded, a path that already has a query is continued with
    /// &amp;, and list entries are named by their index from 1.
    /// </summary>
    [Theory]
    [InlineData("/a", "{}", "/a")]
    [InlineData("/a", "{ k = 'x y&(z)' }", "/a?k=x%20y%26(z)")]
    [InlineData("/a?b", "{ 2, true }", "/a?b&1=2&2=True")]
    public void ArgumentsJoinTheQuery(string path, string args, string target)
    {
        _game.Run($"Net.HTTPGetText(url .. '{path}', {args}, ok, failed)");

        Assert.StartsWith($"GET {target} HTTP/1.1", _server.AcceptRequest());
        // The reply opens with a byte order mark, which must not reach the callback.
        Answer("200 OK", "\ufeff好");
        Assert.Equal("ok:好", AwaitResult());
    }

    [Fact]
    public void AFormIsPostedEncoded()
    {
        // The form is a flat list of names and values in turn, here "a b" with "x&y" and "c" with
        // an empty value. A space becomes + here, not %20 as in a query.
        _game.Run("Net.UHTTPPostText(url, { 'a b', 'x&y', 'c', '' }, ok, failed)");

        Assert.Matches("(?s)^POST / .*application/x-www-form-urlencoded", _server.AcceptRequest());
        Assert.Equal("a+b=x%26y&c=", Encoding.ASCII.GetString(_server.Receive(12)));
        Answer("201 Created", "thanks");
        Assert.Equal("ok:thanks", AwaitResult());
    }

    [Theory]
    [InlineData("Net.HTTPGetBytes(url, {}, ok, failed)")]
    [InlineData("Net.UHTTPGetBytes(url, ok, failed)")]
    public void AnErrorStatusFailsAtOnce(string script)
    {
        _game.Run(script);
        _server.AcceptRequest();
        Answer("404 Not Found", "no");

        Assert.Equal("failed", AwaitResult());
    }

    [Fact]
    public void ProgressIsReportedAndHalfABodyIsAFailure()
    {
        _game.Run("Net.UHTTPGetBytes(url, ok, failed, loading)");
        _server.AcceptRequest();
        _server.Send("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nab");

        // Two of the four announced bytes have come, which makes 0.5. Hanging up then leaves the
        // body short, so it must not be handed to ok.
        _game.StepUntil(() => _game.Eval<double>("progress") == 0.5);
        _server.HangUp();
        Assert.Equal("failed", AwaitResult());
    }

    [Fact]
    public void AShortRequestWithoutAnAnswerFailsAfterFiveSecondsOnTheWallClock()
    {
        var waited = Stopwatch.StartNew();
        _game.Run("Net.HTTPGetText(url, {}, ok, failed)");
        _server.AcceptRequest();

        // Stepped frames run far ahead of the world outside, which is what the request waits for.
        _game.Step(10, seconds: 1);
        // Ten seconds of game time have passed, twice the limit, and the request must still be
        // waiting.
        Assert.Equal("", Result);
        _game.StepUntil(() => Result != "", seconds: 0);
        Assert.Equal("failed", Result);
        Assert.True(waited.Elapsed.TotalSeconds >= 5, $"It failed after {waited.Elapsed.TotalSeconds} s.");
        Assert.Empty(_server.Receive(1));
    }

    [Fact]
    public void ACallbackThatThrowsRunsOnceAndHoldsUpNoOther()
    {
        string file = _game.Write("50% #1.txt", "text");
        _game.Run($"""
            Net.UHTTPGetText("file://{file}", function() error("boom") end)
            Net.UHTTPGetText("file://{file}.none", ok, function() failed() error("boom") end)
            Net.UHTTPGetText("file://{file}", ok)
            """);

        // Files are read aside, so the two that do not throw may end in either order.
        _game.StepUntil(() => Result.Length == "failedok:text".Length, seconds: 0);
        // Further frames give a callback that was wrongly kept the chance to run again, which
        // would add to the result or to the two errors.
        _game.Step(3);

        Assert.Contains(Result, new[] { "failedok:text", "ok:textfailed" });
        Assert.Equal(2, _game.TakeErrors().Length);
    }

    [Theory]
    [InlineData("Net.HTTPGetText(url, nil, ok)", "HTTPGetText")]
    [InlineData("Net.HTTPGetText('nonsense', {}, ok)", "Expected an http")]
    [InlineData("Net.UHTTPPostText(url, { 'a' }, ok)", "in pairs")]
    [InlineData("Net.UHTTPPostText(url, { 'a', '1', 'a', '2' }, ok)", "twice")]
    public void BadArgumentsAreErrors(string script, string message) => Assert.Contains(message, _game.Error(script));

    /// <summary>
    /// The length must count UTF-8 bytes, not characters: the mark and 好 are two characters but six
    /// bytes.
    /// </summary>
    private void Answer(string status, string body) =>
        _server.Send($"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}");

    // The clocks stand still meanwhile, so that no deadline has a part in the result.
    private string AwaitResult()
    {
        _game.StepUntil(() => Result != "", seconds: 0);
        return Result;
    }
}
