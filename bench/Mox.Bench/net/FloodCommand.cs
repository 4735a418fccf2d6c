using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Mox.Bench;

/// <summary>
/// <c>flood [SECONDS]</c> runs a headless game against a server that sends 21-byte chat lines, first paced at 400,000
/// a second and then as fast as the loopback allows, and then the largest frames, each as dense a body as may be but
/// too large to be decoded. It gives for each the packets sent and the lines delivered a second, the frames a second,
/// the game's peak memory and how soon it ends after a termination signal.
/// </summary>
internal static class FloodCommand
{
    private const int DefaultSeconds = 10;
    private const int PacedRate = 400_000;

    // What follows a chat line's serial: the name "Bob" and the text "Hi!!".
    private const string ChatLine = "0003426F62000448692121";

    // The rates are taken after this, when the game's start is over.
    private const double WarmUpSeconds = 1;

    private const string Game = """
        function main()
            local Net, frames, got = Mox.Net.NetManager, 0, 0
            Net.RegisterSCCMD {
                [2] = { { "id", 5 }, { "name", 10 }, { "text", 10 } },
                [3] = { { "rows", 13, { { "pairs", 13, { { "a", 1 }, { "b", 1 } } } } } },
            }
            Net.AddCMDListener(2, function() got = got + 1 end)
            local tcp = Net.CreateTCP()
            Net.Connect(tcp, "127.0.0.1", tonumber(os.getenv("FLOOD_PORT")), 30)
            Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Gauge")).onUpdate = function()
                frames = frames + 1
                if frames % 30 == 0 then print(string.format("gauge %d %d %.4f", frames, got, Engine.Time.realTime)) end
            end
        end
        """;

    public static int Run(string[] arguments)
    {
        int seconds = DefaultSeconds;
        if (arguments.Length > 1 || (arguments is [var text] && !int.TryParse(text, out seconds)))
        {
            Console.Error.WriteLine($"usage: flood [SECONDS]    (default: {DefaultSeconds})");
            return 2;
        }

        Console.WriteLine(
            $"{"server",-18}{"sent/s",12}{"delivered/s",14}{"frames/s",10}{"peak MB",10}{"quit after",12}");
        byte[] lines = [.. Enumerable.Range(0, 4_000).SelectMany(i => LoopbackPeer.Frame(2, $"{i:X8}{ChatLine}"))];
        Measure($"paced {PacedRate:N0}", lines, 4_000, PacedRate, seconds);
        Measure("flood", lines, 4_000, rate: null, seconds);

        // 79 rows of 65,535 pairs of bytes: 10 MB, which would make 31 million.
        string row = $"FFFF{string.Concat(Enumerable.Repeat("0102", 65_535))}";
        Measure("largest, dense", LoopbackPeer.Frame(3, $"004F{string.Concat(Enumerable.Repeat(row, 79))}"), 1,
            rate: null, seconds);
        return 0;
    }

    private static void Measure(string name, byte[] batch, int packets, int? rate, int seconds)
    {
        using var server = new LoopbackPeer();
        using var game = new GameOnDisk(Game);
        string port = server.Port.ToString(CultureInfo.InvariantCulture);
        using ChildProcess mox = game.Run("--headless", ("FLOOD_PORT", port));
        server.Accept();
        server.Receive(23);

        var sending = new Sender(server, batch, packets, rate);
        var thread = new Thread(sending.Run) { IsBackground = true, Name = "Flood" };
        thread.Start();
        Thread.Sleep(TimeSpan.FromSeconds(WarmUpSeconds));
        long sentBefore = sending.Lines;
        Thread.Sleep(TimeSpan.FromSeconds(seconds - WarmUpSeconds));
        double sent = (sending.Lines - sentBefore) / (seconds - WarmUpSeconds);
        long peak = PeakResident(mox.Id);

        var quitting = Stopwatch.StartNew();
        mox.Signal("TERM");
        mox.WaitForExit();
        double quit = quitting.Elapsed.TotalSeconds;

        (double frames, double delivered) = Rates(mox.Output, seconds - WarmUpSeconds);
        Console.WriteLine($"{name,-18}{sent,12:N0}{delivered,14:N0}{frames,10:N1}"
            + $"{peak / 1e6,10:N0}{quit,11:N2}s");
    }

    // Over the last so many seconds of the game's gauges, which give its frames, its lines and its time.
    private static (double Frames, double Delivered) Rates(string output, double seconds)
    {
        double[][] gauges = [.. output.Split('\n').Where(line => line.StartsWith("gauge "))
            .Select(line => line.Split(' ')[1..].Select(each => double.Parse(each, CultureInfo.InvariantCulture))
                .ToArray())];
        if (gauges.Length == 0)
            return (0, 0);
        double[] last = gauges[^1];
        double[] first = gauges.First(gauge => gauge[2] >= last[2] - seconds);
        double elapsed = last[2] - first[2];
        return elapsed <= 0 ? (0, 0) : ((last[0] - first[0]) / elapsed, (last[1] - first[1]) / elapsed);
    }

    private static long PeakResident(int process)
    {
        string line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
            * 1024;
    }

    /// <summary>Sends a batch of packets over and over until the game has gone, paced or as fast as it can.</summary>
    private sealed class Sender(LoopbackPeer server, byte[] batch, int packets, int? rate)
    {
        private long _lines;

        public long Lines => Interlocked.Read(ref _lines);

        public void Run()
        {
            var clock = Stopwatch.StartNew();
            try
            {
                for (long batches = 0; ; batches++)
                {
                    if (rate is { } perSecond)
                    {
                        TimeSpan due = TimeSpan.FromSeconds(batches * (double)packets / perSecond);
                        if (due > clock.Elapsed)
                            Thread.Sleep(due - clock.Elapsed);
                    }

                    server.Send(batch);
                    Interlocked.Add(ref _lines, packets);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The game has gone.
            }
        }
    }
}
