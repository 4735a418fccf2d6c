/*
 * Connects to the sample server as a second client and sends five commands from the constructor,
 * with the greeting first and the login before the rest; it reads no replies.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Mox.Bench;

/// <summary>Another player, who logs in, puts on a hat, moves, swings and talks, and leaves when disposed of.</summary>
internal sealed class Neighbour : IDisposable
{
    private const byte Login = 1, Chat = 2, Move = 3, Attack = 8, Wear = 9;

    private readonly TcpClient _client;
    private byte _sequence;

    public Neighbour(int port, string name, byte hat)
    {
        _client = new TcpClient("127.0.0.1", port) { NoDelay = true };
        _client.GetStream().Write("game_client------------"u8);
        Send(Login, Text(name));
        Send(Wear, [0, 0, 0, hat]);
        Send(Move, [.. Number(2), .. Number(0), .. Number(-2), .. Number(90)]);
        Send(Attack, []);
        Send(Chat, Text($"{name} says 你好 #02"));
    }

    public void Dispose() => _client.Dispose();

    private static byte[] Text(string text) =>
        [0, (byte)Encoding.UTF8.GetByteCount(text), .. Encoding.UTF8.GetBytes(text)];

    private static byte[] Number(float value)
    {
        var bytes = new byte[sizeof(float)];
        BinaryPrimitives.WriteSingleBigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// The fourth byte counts the sequence, the zero, the command and the body: 3 for an empty
    /// body, 12 for the login of Guest 0. A body may therefore have at most 252 bytes.
    /// </summary>
    private void Send(byte command, byte[] body) =>
        _client.GetStream().Write([0, 0, 0, (byte)(3 + body.Length), _sequence++, 0, command, .. body]);
}
