/*
 * Run accepts sockets and starts a Serve task for each without waiting for it. Serve wraps the
 * socket in a Connection and lets Listen read frames until something throws; Handle decodes each
 * body and calls the Room. How Listen ends decides whether the client is told a reason, and Serve
 * then takes it out of the room and closes the connection.
 */
using System.Net.Sockets;

namespace Village;

/// <summary>Takes clients in and passes their commands to the one <see cref="Room"/> that they share.</summary>
internal sealed class GameServer(Room room)
{
    /// <summary>Serves until it is stopped, and then until every client has been told.</summary>
    public async Task Run(TcpListener listener, CancellationToken stop)
    {
        List<Task> clients = [];
        try
        {
            while (true)
            {
                Socket socket = await listener.AcceptSocketAsync(stop);
                // Drops finished tasks so that the list does not grow with every visitor. Failed
                // ones stay, so their errors surface in the WhenAll at the end.
                clients.RemoveAll(client => client.IsCompletedSuccessfully);
                clients.Add(Serve(socket, stop));
            }
        }
        catch (OperationCanceledException)
        {
            // The same token ends each Listen, so this waits while the farewells go out.
            await Task.WhenAll(clients);
        }
    }

    private async Task Serve(Socket socket, CancellationToken stop)
    {
        // Disposed last, after the Kicked frame is queued, which gives that frame its moment to be
        // sent.
        await using var client = new Connection(socket);
        string? reason = await Listen(client, stop);
        // Comes before the farewell, so no broadcast is queued after it. It does nothing for a
        // client that never logged in.
        room.Leave(client);
        if (reason is not null)
            client.Send(new Frame(Command.Kicked).String(reason));
    }

    /// <summary>Handles a client's commands to the end, and gives the reason to tell it if it is still there.</summary>
    private async Task<string?> Listen(Connection client, CancellationToken stop)
    {
        try
        {
            await client.ReadGreeting(stop);
            while (true)
            {
                (Command command, byte[] body) = await client.ReadFrame(stop);
                // An InvalidDataException from the body or from the room, such as a command before
                // login, also ends the loop.
                Handle(client, command, new BodyReader(body));
            }
        }
        catch (InvalidDataException mistake)
        {
            return mistake.Message;
        }
        catch (OperationCanceledException)
        {
            return "The server is shutting down.";
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The connection has broken or was closed for its backlog, so there is nobody to tell.
            return null;
        }
    }

    private void Handle(Connection client, Command command, BodyReader body)
    {
        switch (command)
        {
            case Command.Login:
                room.Login(client, body.String());
                break;
            case Command.Chat:
                room.Chat(client, body.String());
                break;
            case Command.Move:
                // Arguments are evaluated from left to right, which matches the order of the
                // fields in the body.
                room.Move(client, new Pose(body.Float32(), body.Float32(), body.Float32(), body.Float32()));
                break;
            case Command.Attack:
                room.Attack(client);
                break;
            case Command.Wear:
                room.Wear(client, body.Int32());
                break;
            case Command.Logout:
                // Only leaves the room; the connection stays open, and the client may log in
                // again.
                room.Leave(client);
                break;
            default:
                // Also catches ids that only the server sends, such as Kicked.
                throw new InvalidDataException($"Clients do not send command {command:D}.");
        }
    }
}
