using System.Diagnostics;

namespace Mox.Bench;

/// <summary>
/// <c>abuse [TEXT]</c> calls every member that scripts see, or those whose names contain the text, with wrong, missing,
/// extreme and destroyed arguments. Each call must give a result or a Lua error, and frames must go on after it.
/// </summary>
/// <remarks>
/// The calls are made by worker processes, so that one that hangs or dies can be named and replaced. The value
/// classes are left out: their members are plain Lua.
/// </remarks>
internal sealed class AbuseCommand(string filter, string folder)
{
    private const string WorkerOption = "--worker";
    private const long WorkerMemory = 1L << 30;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private readonly Trial[] _trials = Trial.List(filter);
    private readonly SortedSet<string> _unreached = [];
    private readonly Lock _gate = new();
    private int _calls;
    private int _faults;

    public static int Run(string[] arguments)
    {
        if (arguments is [WorkerOption, var text, var first, var stride])
            return AbuseWorker.Run(Trial.List(text), int.Parse(first), int.Parse(stride));

        DirectoryInfo folder = Directory.CreateTempSubdirectory("mox-abuse-");
        try
        {
            return new AbuseCommand(arguments.FirstOrDefault() ?? "", folder.FullName).RunAll();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private int RunAll()
    {
        var watch = Stopwatch.StartNew();
        Parallel.For(0, Workers, next =>
        {
            while (next < _trials.Length)
                next = Supervise(next) + Workers;
        });

        if (_unreached.Count > 0)
            Console.WriteLine($"Only errors, even with sound arguments: {string.Join(", ", _unreached)}");
        Console.WriteLine(
            $"{_trials.Length} trials, {_calls} calls, {_faults} faults in {watch.Elapsed.TotalSeconds:F0} s.");
        return _faults == 0 ? 0 : 1;
    }

    /// <summary>Follows a worker to its end, and gives the last trial that it began.</summary>
    private int Supervise(int trial)
    {
        using Process worker = StartWorker(trial);
        Task<string> errors = worker.StandardError.ReadToEndAsync();
        bool isHung = false;
        using var watchdog = new System.Threading.Timer(_ =>
        {
            isHung = true;
            worker.Kill();
        });
        string call = "";
        watchdog.Change(Patience, Timeout.InfiniteTimeSpan);
        while (worker.StandardOutput.ReadLine() is { } line)
        {
            watchdog.Change(Patience, Timeout.InfiniteTimeSpan);
            Read(line, ref trial, ref call);
        }

        worker.WaitForExit();
        string lastWords = string.Join('\n', errors.Result.Split('\n').Take(6));
        if (isHung)
            Report(call, "hangs");
        else if (worker.ExitCode != 0)
            Report(call, $"ends the process ({worker.ExitCode}): {lastWords}");
        return trial;
    }

    private void Read(string line, ref int trial, ref string call)
    {
        switch (line.Split(' ', 2))
        {
            case [AbuseWorker.TrialBegins, var number]:
                trial = int.Parse(number);
                call = _trials[trial].Name;
                break;
            case [AbuseWorker.CallBegins, var text]:
                call = text;
                Interlocked.Increment(ref _calls);
                break;
            case [AbuseWorker.Fault, var fault]:
                Report(call, fault);
                break;
            case [AbuseWorker.Unreached, var name]:
                lock (_gate)
                    _unreached.Add(name);
                break;
        }
    }

    private void Report(string call, string fault)
    {
        Interlocked.Increment(ref _faults);
        Console.WriteLine($"{call}\n    {fault}");
    }

    private Process StartWorker(int first)
    {
        string program = typeof(AbuseCommand).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "abuse", WorkerOption, filter, $"{first}", $"{Workers}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.Environment["TMPDIR"] = start.Environment["TMP"] = folder;
        start.Environment["NO_PROXY"] = start.Environment["no_proxy"] = "127.0.0.1";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["MOX_VOICE_STORE"] = null;

        // Asking for a list of two thousand million items is then an error, and not the machine's problem.
        start.Environment["DOTNET_GCHeapHardLimit"] = $"{WorkerMemory:x}";
        return Process.Start(start)!;
    }
}
