using System.Text.RegularExpressions;

namespace Mox.Bench;

/// <summary>The sample's server with its downloadable content, as a process of its own on free ports.</summary>
internal sealed class SampleServer : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("mox-soak-").FullName;
    private ChildProcess? _process;
    private string _httpPort = "0";

    public SampleServer()
    {
        SoakedGame.Pack("samples/village/Download", _content);
        Start();
    }

    /// <summary>It stays the same when the server is started again.</summary>
    public int Port { get; private set; }

    public void Start()
    {
        string program = Path.Join(AppContext.BaseDirectory, "Village.Server.dll");
        string content = Path.Join(_content, "Stream");
        _process = new ChildProcess(
            "dotnet", [program, "--port", $"{Port}", "--http-port", _httpPort, "--content", content]);
        MatchCollection ports = Regex.Matches(_process.WaitForLine("Ready"), @"(?<=:)\d+");
        (Port, _httpPort) = (int.Parse(ports[0].Value), ports[1].Value);
    }

    /// <summary>Ends it without a word to its clients.</summary>
    public void Kill()
    {
        _process?.Dispose();
        _process = null;
    }

    public void Dispose()
    {
        Kill();
        Directory.Delete(_content, recursive: true);
    }
}
