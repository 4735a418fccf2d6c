/*
 * Starts the sample's server for each test and talks to it from Lua clients inside a test game.
 * The constructor reads the server's addresses from its ready line, then defines join and an inbox
 * that sorts received messages by name. Tests go through Play, which runs a script and steps the
 * game until the awaited message is there, so each exchange ends before the next begins.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Mox.Tests;

/// <summary>The sample's server, as a process of its own, with Lua clients that use the sample's schemas.</summary>
public sealed class VillageServerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly ChildProcess _server;
    private readonly string _contentUrl;

    public VillageServerTests()
    {
        string content = Path.GetDirectoryName(_game.Write("content/shop.vesk", "wares"))!;
        string program = Path.Join(AppContext.BaseDirectory, "Village.Server.dll");
        // Port 0 lets the system pick free ports, so the real ones are known only from the ready
        // line.
        _server = new ChildProcess("dotnet", [program, "--port", "0", "--http-port", "0", "--content", content]);
        Match ready = Regex.Match(_server.WaitForLine("Ready"), @"^Ready: game 127\.0\.0\.1:(\d+) content (\S+)$");
        _contentUrl = ready.Groups[2].Value;

        // The clients share one Lua state and one inbox, so a message that reaches both of them is
        // counted twice. A client sends its login only once it is connected.
        _game.Run($$"""
            Net, Protocol = Mox.Net.NetManager, dofile [[{{Path.Join(AppContext.BaseDirectory, "Protocol.lua")}}]]
            inbox = {}
            for name, id in pairs(Protocol) do
                inbox[name] = {}
                Net.AddCMDListener(id, function() table.insert(inbox[name], Net.LastRecvCMDBody) end)
            end

            function join(name)
                local tcp = Net.CreateTCP()
                Net.AddTCPListener(tcp, "NET_CONNECTED", function() Net.Send(tcp, Protocol.Login, { name = name }) end)
                Net.Connect(tcp, "127.0.0.1", {{ready.Groups[1].Value}}, 1000)
                return tcp
            end
            """);
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void PlayersSeeEachOtherComeMoveTalkAndGo()
    {
        Play("ann = join 'Ann'", until: "inbox.Login[1]");
        // The name is taken, so this login is refused, but the connection stays open and the next
        // line logs in on it under another name.
        Play("bob = join 'Ann'", until: "inbox.Login[2]");
        Play("Net.Send(bob, Protocol.Login, { name = '小明' })", until: "inbox.Login[3] and inbox.Entered[1]");
        Play("Net.Send(ann, Protocol.Move, { pose = { x = 1, y = 2, z = 3, heading = 90 } })", until: "inbox.Move[1]");
        // A chat also returns to its sender, hence two entries for one message. A move does not
        // reach both clients, as the single entry checked below shows.
        Play("Net.Send(bob, Protocol.Chat, { text = '你好' })", until: "inbox.Chat[2]");
        // In Lua 0/0 is not a number. Such a pose gets bob kicked and is not passed on as a move.
        Play(
            "Net.Send(bob, Protocol.Move, { pose = { x = 0/0, y = 0, z = 0, heading = 0 } })",
            until: "inbox.Left[1] and inbox.Kicked[1]");
        _server.Signal("TERM");
        Play("", until: "inbox.Kicked[2] and not Net.IsConnected(ann)");

        _game.Run("""
            local ann, refused, bob = unpack(inbox.Login)
            assert(ann.error == "" and #ann.players == 0 and math.abs(ann.time - os.time()) < 100)
            assert(refused.error == "That name is taken." and bob.players[1].name == "Ann")
            assert(inbox.Entered[1].id == bob.id and inbox.Left[1].id == bob.id)
            assert(#inbox.Move == 1 and inbox.Move[1].id == ann.id and inbox.Move[1].pose.z == 3)
            assert(inbox.Chat[1].name == "小明" and inbox.Chat[2].text == "你好")
            assert(inbox.Kicked[2].reason == "The server is shutting down.")
            """);
        Assert.Equal((0, ""), (_server.WaitForExit(), _server.Errors));
    }

    [Fact]
    public void ItServesItsFolderAndNothingOutsideIt()
    {
        _game.Write("secret.txt", "secret");
        Play($"Net.UHTTPGetBytes('{_contentUrl}/shop.vesk', function(bytes) got = bytes end)", until: "got == 'wares'");

        using var http = new HttpClient();
        // Without this option Uri would resolve the dot segments itself, and the server would not
        // see the paths as written here.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        foreach (string path in new[] { "/", "/../secret.txt", "/%2e%2e/secret.txt", "/..%2fsecret.txt" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_contentUrl + path, verbatim));
            Assert.Equal(HttpStatusCode.NotFound, http.Send(request).StatusCode);
        }
    }

    private void Play(string script, string until)
    {
        _game.Run(script);
        // The double negation turns a Lua value into a boolean: a received message gives true, nil
        // gives false.
        _game.StepUntil(() => _game.Eval<bool>($"not not ({until})"));
    }
}
