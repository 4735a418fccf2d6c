/*
 * Reads the options, starts the game's listener and, if a folder is given, the content server,
 * then runs the GameServer until a signal cancels it. It exits with 0 after a stop, 1 if a port or
 * folder fails, and 2 for wrong usage.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Village;

if (Options.Parse(args) is not { } options)
{
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

using var stopping = new CancellationTokenSource();
using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

try
{
    using var listener = new TcpListener(IPAddress.Loopback, options.GamePort);
    listener.Start();
    await using ContentServer? content =
        options.ContentFolder is null ? null : await ContentServer.Start(options.ContentFolder, options.HttpPort);

    // Printed only once both listen, so the ports are the real ones.
    Console.WriteLine($"Ready: game {listener.LocalEndpoint}{(content is null ? "" : $" content {content.Url}")}");
    await new GameServer(new Room(content?.Url ?? "")).Run(listener, stopping.Token);
    return 0;
}
catch (Exception error) when (error is SocketException or IOException)
{
    Console.Error.WriteLine($"The server cannot run: {error.Message}");
    return 1;
}

void Stop(PosixSignalContext signal)
{
    // Keeps the signal from ending the process at once, so that Run can say goodbye to the
    // clients.
    signal.Cancel = true;
    stopping.Cancel();
}
