using Mox.Binding;
using Mox.Desktop;
using Mox.Reference;
using Silk.NET.OpenGL;

namespace Mox.Bench;

/// <summary>Carries out one trial, and tells the command of each call before it makes it.</summary>
internal sealed class AbuseWorker(Trial trial, AbusedGame game, TestScreen screen)
{
    public const string TrialBegins = "trial", CallBegins = "call", Fault = "fault", Unreached = "unreached";

    private const int MixedCalls = 1000;
    private const int CallsPerObject = 100;

    private readonly ScriptMember[] _getters =
        [.. ScriptSurface.ObjectMembers(trial.Class).Where(member => member.Kind == MemberKind.Getter)];

    private readonly HashSet<string> _reported = [];
    private readonly List<LogLine> _exceptions = [];
    private bool _hasSucceeded;

    public static int Run(Trial[] trials, int first, int stride)
    {
        var screen = new TestScreen();
        for (int i = first; i < trials.Length; i += stride)
        {
            Console.WriteLine($"{TrialBegins} {i}");
            using var audio = new SdlAudioDevice();
            using var game = new AbusedGame(screen, audio);
            new AbuseWorker(trials[i], game, screen).Run();
        }

        return 0;
    }

    /// <summary>
    /// Two kinds of exception are proper answers: a failing callback's own error, with Lua's traceback, and a
    /// transform's refusal of what a component has worked out from a setting such as NaN.
    /// </summary>
    private static bool IsFault(LogLine line) => line.Type == LogType.Exception
        && line.StackTrace.StartsWith("   at ") && !line.Message.Contains("must be finite");

    private void Run()
    {
        Log.Output = line =>
        {
            if (World.IsMainThread && IsFault(line))
                _exceptions.Add(line);
        };

        if (trial.Member is { } member)
            TryEachMistake(member);
        else
            TryMixedCalls();

        if (!_hasSucceeded)
            Console.WriteLine($"{Unreached} {trial.Name}");
    }

    /// <summary>Leaves arguments out, spoils them one by one and together, and uses a destroyed object.</summary>
    private void TryEachMistake(ScriptMember member)
    {
        bool isManager = game.Manager(trial.Class.Type) is not null;
        Argument[][] places = Arguments.For(member);
        Argument[] sound = [.. places.Select(values => values[0])];
        for (int count = sound.Length; count >= 0; count--)
            TryOnFreshSubject(member, sound[..count]);

        for (int place = 0; place < places.Length; place++)
        {
            foreach (Argument odd in places[place].Skip(1))
                TryOnFreshSubject(member, [.. sound[..place], odd, .. sound[(place + 1)..]]);
        }

        // Two sizes may each be harmless alone.
        foreach (var alike in places.SelectMany(values => values.Skip(1)).GroupBy(odd => odd.Text))
        {
            Argument[] arguments = [.. places.Select(values => values.Intersect(alike).FirstOrDefault(values[0]))];
            if (alike.Count() > 1)
                TryOnFreshSubject(member, arguments);
        }

        if (!member.NeedsObject)
            return;
        if (!isManager)
            CheckDrawing();
        TryOnFreshSubject(member, sound, destroyed: true);
    }

    /// <summary>Once the spoilt objects are gone, a new one must be drawn as ever.</summary>
    private void CheckDrawing()
    {
        SceneObject panel = game.NewPanel();
        panel.GetComponent<Image>()!.color = Color.red;
        Step();
        if (screen.Capture()[2, 2] is not { r: > 0.9f, g: < 0.1f })
            Report("a new image is no longer drawn");
        panel.EndLife();
    }

    /// <summary>Lets mistakes pile up on an object, the same ones in every run.</summary>
    private void TryMixedCalls()
    {
        var random = new Random(trial.Name.Sum(letter => letter));
        ScriptMember[] members = [.. Trial.MembersOf(trial.Class).Where(member => !member.Name.StartsWith("Destroy"))];
        for (int i = 0; i < MixedCalls; i++)
        {
            if (i % CallsPerObject == 0)
                game.Samples.DestroyAll();
            ScriptMember member = members[random.Next(members.Length)];
            if (member.NeedsObject && game.Subject is null or EngineObject { IsAlive: false })
            {
                game.Subject = game.Samples.MakeComplete(trial.Class);
                game.Samples.AddNeighbour(game.Subject, random);
            }

            Argument Pick(Argument[] values) => values[random.Next(2) * random.Next(values.Length)];
            Try(member, [.. Arguments.For(member).Select(Pick)], $"mixed call {i}: ");
        }
    }

    private void TryOnFreshSubject(ScriptMember member, Argument[] arguments, bool destroyed = false)
    {
        game.Subject = member.NeedsObject ? game.Samples.MakeComplete(trial.Class) : null;
        Step();
        if (destroyed)
            game.Samples.Destroy(game.Subject);
        Try(member, arguments, destroyed ? "on a destroyed object: " : "");
        game.Samples.DestroyAll();
    }

    private void Try(ScriptMember member, Argument[] arguments, string remark)
    {
        string list = string.Join<Argument>(", ", arguments);
        Console.WriteLine($"{CallBegins} {remark}{trial.Class.Name}.{member.Name}({list})");
        game.Use(member, game.Subject, arguments);
        _hasSucceeded |= game.Succeeded;
        foreach (ScriptMember getter in _getters)
            game.Use(getter, game.Subject, []);

        // Work that was put off may fail once. It must not fail in frame after frame.
        if (Step() is not null && Step() is not null && Step() is { } lasting)
            Report($"every frame logs: {lasting}");
        if (screen.Device.Gl.GetError() is not GLEnum.NoError and var error)
            Report($"OpenGL reports {error}");
    }

    /// <summary>Runs a frame, and gives the first exception that a hook has logged in it.</summary>
    private string? Step()
    {
        _exceptions.Clear();
        try
        {
            game.Step();
        }
        catch (Exception error)
        {
            Report($"a frame fails: {Describe(error.Message, error.StackTrace!)}");
        }

        return _exceptions is [var first, ..] ? Describe(first.Message, first.StackTrace) : null;
    }

    private static string Describe(string message, string stackTrace) =>
        string.Join(' ', stackTrace.Split('\n').Take(3).Select(frame => frame.Trim()).Prepend(message))
            .ReplaceLineEndings(" ");

    private void Report(string fault)
    {
        if (_reported.Add(fault))
            Console.WriteLine($"{Fault} {fault}");
    }
}
