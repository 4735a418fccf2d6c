using System.Runtime.InteropServices;

namespace Mox.Cli;

/// <summary>Turns Ctrl-C and a termination signal into a clean quit. A second one ends a game that is stuck.</summary>
internal sealed class QuitSignals : IDisposable
{
    // Wrappers and process groups often deliver one wish to quit twice in quick succession.
    private const int EchoMilliseconds = 1000;

    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;
    private long _receivedAt;

    public QuitSignals()
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
    }

    public bool Received => Volatile.Read(ref _receivedAt) != 0;

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
    }

    private void Handle(PosixSignalContext signal)
    {
        long now = Environment.TickCount64;
        long first = Interlocked.CompareExchange(ref _receivedAt, now, 0);
        signal.Cancel = first == 0 || now - first < EchoMilliseconds;
    }
}
