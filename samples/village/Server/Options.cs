/*
 * Parse cuts the arguments into pairs and folds them over the defaults, each pair giving a changed
 * copy. The first bad pair turns the result into null, which then passes through the rest.
 */
namespace Village;

/// <summary>The command line.</summary>
internal sealed record Options(int GamePort = 7700, int HttpPort = 7701, string? ContentFolder = null)
{
    public const string Usage = """
        usage: Village.Server [--port 7700] [--content FOLDER [--http-port 7701]]
        Listens on 127.0.0.1 only. Port 0 is any free port; the line that starts with "Ready" tells which.
        """;

    /// <summary>Null for wrong usage.</summary>
    public static Options? Parse(string[] args) =>
        args.Chunk(2).Aggregate((Options?)new Options(), (options, pair) => options?.With(pair));

    /// <summary>
    /// A lone last argument makes a pair of one and matches nothing. Ports must fit a ushort, so
    /// 70000 gives null; of a repeated option the last one wins.
    /// </summary>
    private Options? With(string[] pair) => pair switch
    {
        ["--port", var text] when ushort.TryParse(text, out ushort port) => this with { GamePort = port },
        ["--http-port", var text] when ushort.TryParse(text, out ushort port) => this with { HttpPort = port },
        ["--content", var folder] => this with { ContentFolder = folder },
        _ => null,
    };
}
