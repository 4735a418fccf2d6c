namespace Mox.Net;

/// <summary>A frame from the server: the command's id and its body.</summary>
internal sealed record NetPacket(int name, byte[] body);
