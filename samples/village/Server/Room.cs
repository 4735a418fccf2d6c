/*
 * Keeps the players by their connection and turns each command into frames for the others. The
 * public methods hold one lock throughout, which guards the players and the last id and lets
 * clients receive events in one common order. Sending under the lock is cheap, since a Connection
 * only queues. A client must log in before it chats, moves, attacks or wears a hat, or PlayerOf
 * throws and GameServer ends its connection.
 */
namespace Village;

/// <summary>The game's rules: who is in the village, and who hears of what. Any thread may call it.</summary>
internal sealed class Room(string contentUrl)
{
    private const int MaxPlayers = 100;
    private const int MaxNameLength = 16;
    private const int MaxChatLength = 500;

    private static readonly string[] Greeting =
    [
        "<fc=#ffcd45><fb>Welcome!</></> 欢迎来到村庄 #01",
        "Smash <img_cp=ui/common.vesk/Pumpkin> across the stream for <img_cp=ui/common.vesk/SmallCoin>,",
        "and spend them in the <fc=#8fdcf0><click=shop><ul>hat shop</></></>.",
    ];

    private readonly Lock _lock = new();
    private readonly Dictionary<Connection, Player> _players = [];
    /// <summary>
    /// Raised before use, so ids start at 1 and 0 is left for a refused login.
    /// </summary>
    private int _lastId;

    /// <summary>Lets a client in, or answers why not; it may then try again.</summary>
    public void Login(Connection client, string name)
    {
        lock (_lock)
        {
            name = name.Trim();
            // Checked under the same lock that adds the player, so two clients cannot both take a
            // name or the last place.
            if (Refusal(client, name) is { } reason)
            {
                client.Send(LoginAnswer(reason, id: 0, others: []));
                return;
            }

            var player = new Player(++_lastId, name);
            // The answer goes out first and lists those already inside, without the newcomer.
            client.Send(LoginAnswer(error: "", player.Id, _players.Values));
            client.Send(Notice(string.Join('\n', Greeting)));
            Broadcast(new Frame(Command.Entered).Player(player));
            Broadcast(Notice($"<fc=#c9b69c><fi>{name} has arrived.</></>"));
            // Added after the broadcasts, so the newcomer does not hear of its own arrival.
            _players.Add(client, player);
            Console.WriteLine($"{name} entered.");
        }
    }

    /// <summary>Passes a line on to everybody, its speaker too.</summary>
    public void Chat(Connection client, string text)
    {
        lock (_lock)
        {
            Player player = PlayerOf(client);
            Broadcast(new Frame(Command.Chat).Int32(player.Id).String(player.Name).String(Shorten(text)));
        }
    }

    public void Move(Connection client, Pose pose)
    {
        lock (_lock)
        {
            Player player = PlayerOf(client);
            player.Pose = pose;
            // The mover is left out, as it sent the pose itself.
            Broadcast(new Frame(Command.Move).Int32(player.Id).Pose(pose), except: client);
        }
    }

    public void Attack(Connection client)
    {
        lock (_lock)
            Broadcast(new Frame(Command.Attack).Int32(PlayerOf(client).Id), except: client);
    }

    public void Wear(Connection client, int hat)
    {
        lock (_lock)
        {
            Player player = PlayerOf(client);
            player.Hat = hat;
            Broadcast(new Frame(Command.Wear).Int32(player.Id).Int32(hat), except: client);
        }
    }

    public void Leave(Connection client)
    {
        lock (_lock)
        {
            // Leaving twice is harmless: after a Logout, the call at the end of the connection
            // finds nobody and says nothing.
            if (!_players.Remove(client, out Player? player))
                return;
            Broadcast(new Frame(Command.Left).Int32(player.Id));
            Broadcast(Notice($"<fc=#c9b69c><fi>{player.Name} has left.</></>"));
            Console.WriteLine($"{player.Name} left.");
        }
    }

    private Frame LoginAnswer(string error, int id, IReadOnlyCollection<Player> others)
    {
        // Read once, so that the time and the offset belong together. The offset is in seconds:
        // two hours ahead of UTC gives 7200.
        DateTimeOffset now = DateTimeOffset.Now;
        Frame answer = new Frame(Command.Login).String(error).Int32(id)
            .Int32((int)now.ToUnixTimeSeconds()).Int32((int)now.Offset.TotalSeconds)
            .UInt16((ushort)others.Count);
        foreach (Player other in others)
            answer.Player(other);
        return answer.String(contentUrl);
    }

    private static Frame Notice(string markup) => new Frame(Command.Notice).String(markup);

    /// <summary>
    /// Counts whole code points, so a character made of two chars, such as an emoji, is not cut in
    /// half. At most 500 of them take 2000 bytes, well within a Frame string.
    /// </summary>
    private static string Shorten(string text) => string.Concat(text.EnumerateRunes().Take(MaxChatLength));

    private string? Refusal(Connection client, string name)
    {
        if (_players.ContainsKey(client))
            return "You are logged in already.";
        // Equality is enough, because players are added one at a time under the lock.
        if (_players.Count == MaxPlayers)
            return "The village is full.";

        // Names end up in rich text and on a terminal, so they hold no markup and no control codes.
        bool isPlain = name.All(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '_');
        // The name is trimmed by now, so one of spaces alone has length 0 and is refused.
        if (!isPlain || name.Length is 0 or > MaxNameLength)
            return $"A name is 1 to {MaxNameLength} letters or digits.";
        // The comparison minds case, so "Ann" and "ann" can both be in.
        return _players.Values.Any(player => player.Name == name) ? "That name is taken." : null;
    }

    private Player PlayerOf(Connection client) =>
        _players.GetValueOrDefault(client) ?? throw new InvalidDataException("Log in first.");

    private void Broadcast(Frame frame, Connection? except = null)
    {
        // With no exception given, everybody gets the frame. Send may close a client that lags
        // behind but does not touch the players, so the loop stays valid; that client leaves when
        // its reader fails.
        foreach (Connection client in _players.Keys.Where(client => client != except))
            client.Send(frame);
    }
}
