using System.Diagnostics;

namespace Mox.Bench;

/// <summary>
/// <c>soak [FRAMES]</c> plays the sample against its server, and fails if an error is logged or if anything grows.
/// </summary>
/// <remarks>
/// In the first half the player keeps coming and going. In the second the player stays, which shows what only a change
/// of scene would clear away.
/// </remarks>
internal sealed class SoakCommand(SoakedGame game)
{
    private const int DefaultFrames = 100_000;

    // Whatever the number of frames: with fewer, the caches that are still filling would look like leaks.
    private const int LeastReadings = 8;

    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public static int Run(string[] arguments)
    {
        int frames = DefaultFrames;
        if (arguments.Length > 1 || (arguments is [var text] && !int.TryParse(text, out frames)))
        {
            Console.Error.WriteLine($"usage: soak [FRAMES]    (default: {DefaultFrames})");
            return 2;
        }

        Footprint.FixThreadPool();
        try
        {
            using var server = new SampleServer();
            using var game = new SoakedGame(server);
            return new SoakCommand(game).Play(new Itinerary(game, server), frames);
        }
        catch (Exception error)
        {
            // Left unhandled, it would end this process at once and leave the server running.
            Console.Error.WriteLine(error);
            return 1;
        }
    }

    private int Play(Itinerary itinerary, int frames)
    {
        bool visitsAreFlat = Repeat("Coming and going", itinerary.ComeAndGo, untilFrame: frames / 2);
        itinerary.Enter();
        bool stayIsFlat = Repeat("Staying in the village", itinerary.Stay, untilFrame: frames);

        bool isSound = visitsAreFlat && stayIsFlat && game.Errors == 0;
        Console.WriteLine(
            $"{(isSound ? "Passed" : "FAILED")}: {game.Frames} frames, {game.Errors} errors logged, "
            + $"{_watch.Elapsed.TotalSeconds:F0} s.");
        return isSound ? 0 : 1;
    }

    /// <summary>Reads the gauges after each round, when the game is back in one state. True if all are flat.</summary>
    private bool Repeat(string title, Action round, int untilFrame)
    {
        Gauge[] gauges = Gauge.AllOf(game);
        Console.WriteLine(title);
        PrintRow("frame", gauges.Select(gauge => gauge.Name));
        for (int readings = 0; readings < LeastReadings || game.Frames < untilFrame; readings++)
        {
            round();
            PrintRow($"{game.Frames}", gauges.Select(gauge => $"{gauge.Read()}"));
        }

        PrintRow("growth", gauges.Select(gauge => $"{gauge.Growth}"));
        PrintRow("allowed", gauges.Select(gauge => $"{gauge.Allowance}"));
        foreach (Gauge gauge in gauges.Where(gauge => !gauge.IsFlat))
            Console.WriteLine($"Not flat: {gauge.Name}.");
        Console.WriteLine();
        return gauges.All(gauge => gauge.IsFlat);
    }

    private static void PrintRow(string head, IEnumerable<string> cells) =>
        Console.WriteLine($"{head,8}{string.Concat(cells.Select(cell => $"{cell,14}"))}");
}
