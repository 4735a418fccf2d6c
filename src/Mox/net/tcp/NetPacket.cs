namespace Mox.Net;

/// <summary>A frame from the server: the command's id and its body, which holds only while it is delivered.</summary>
internal readonly record struct NetPacket(int name, ArraySegment<byte> body);
