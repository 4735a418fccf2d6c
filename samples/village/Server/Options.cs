namespace Village;

/// <summary>The command line.</summary>
internal sealed record Options(int GamePort = 7700, int HttpPort = 7701, string? ContentFolder = null)
{
    public const string Usage = """
        usage: Village.Server [--port 7700] [--content FOLDER [--http-port 7701]]
        Listens on 127.0.0.1 only. Port 0 is any free port; the line that starts with "Ready" tells which.
        """;

    /// <summary>Null for wrong usage.</summary>
    public static Options? Parse(ReadOnlySpan<string> args) => args switch
    {
        [] => new Options(),
        [.. var rest, "--port", var text] when ushort.TryParse(text, out ushort port) =>
            Parse(rest) is { } options ? options with { GamePort = port } : null,
        [.. var rest, "--http-port", var text] when ushort.TryParse(text, out ushort port) =>
            Parse(rest) is { } options ? options with { HttpPort = port } : null,
        [.. var rest, "--content", var folder] =>
            Parse(rest) is { } options ? options with { ContentFolder = folder } : null,
        _ => null,
    };
}
