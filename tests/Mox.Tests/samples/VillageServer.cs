using System.Net.NetworkInformation;

namespace Mox.Tests;

/// <summary>The sample's server, on a port that stays the same when it is stopped and started.</summary>
internal sealed class VillageServer(string content) : IDisposable
{
    private ChildProcess? _process;

    /// <summary>
    /// Below the ports that the system hands out, so that none of those takes it while the server is away.
    /// </summary>
    public int Port { get; } = Enumerable.Range(20_000, 10_000).Shuffle()
        .Except(IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Select(listener => listener.Port))
        .First();

    public void Start()
    {
        string program = Path.Join(AppContext.BaseDirectory, "Village.Server.dll");
        _process = new ChildProcess("dotnet", [program, "--port", $"{Port}", "--http-port", "0", "--content", content]);
        _process.WaitForLine("Ready");
    }

    public void Stop()
    {
        _process!.Signal("TERM");
        Assert.Equal((0, ""), (_process.WaitForExit(), _process.Errors));
        Dispose();
    }

    public void Dispose()
    {
        _process?.Dispose();
        _process = null;
    }
}
