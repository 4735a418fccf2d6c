/*
 * Runs the mox program as a child process, mostly on a small game written to disk, and judges it
 * from outside by its exit status, output and errors. A test writes the Lua main and any data
 * files, starts the game with options, and waits for its end. Where a test has to act on a running
 * game, it first waits for a line that the script prints, so that the signal or the input cannot
 * come before the hooks exist. Windowed tests use a virtual display or the offscreen video driver.
 */
using System.Net.Sockets;
using System.Reflection;
using System.Text.RegularExpressions;
using Mox.Cli;

namespace Mox.Tests;

public sealed class RunTests
{
    /// <summary>
    /// Prints "ready" only after both hooks are set, so a test that has seen it may end the game. A
    /// proper quit then prints "quit" before "destroyed". The flood test replaces the print line by
    /// its exact text, four spaces included; if the two differ, its own script is silently left
    /// out.
    /// </summary>
    private const string Farewells = """
        function main()
            local hooks = Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Hooks"))
            hooks.onDestroy = function() print("destroyed") end
            Mox.Lua.LuaManager.Instance.onQuit = function() print("quit") end
            print("ready")
        end
        """;

    /// <summary>
    /// Three frames of step 100 must put both clocks at 100, 200 and 300, whatever the real time
    /// is. The error in frame 2 comes after that frame's print, and frame 3 still runs and the
    /// status stays 0.
    /// </summary>
    [Fact]
    public void SteppedFramesAdvanceBothClocksAndALaterErrorDoesNotEndTheGame()
    {
        using var game = new GameOnDisk("""
            function main()
                Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Ticks")).onUpdate = function()
                    print(Engine.Time.frameCount, Engine.Time.time, Engine.Time.realTime, Engine.Screen.width)
                    if Engine.Time.frameCount == 2 then error("boom") end
                end
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 3 --step 100 --size 640x480");

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("1\t100\t100\t640\n2\t200\t200\t640\n3\t300\t300\t640", mox.Output);
        Assert.StartsWith("Main.lua:4: boom\nstack traceback:", mox.Errors);
    }

    /// <summary>
    /// The error text is "Main.lua:6: ", 12 characters, and a million x, so 1,000,012 in all. A cut
    /// at the bound of 4096 leaves out 995,916. The hook gets the text uncut, since its length is
    /// over 1e6, and is called once for the equal errors.
    /// </summary>
    [Fact]
    public void AnErrorOfEveryFrameShowsOnceCutShortAndThenAsACount()
    {
        using var game = new GameOnDisk("""
            function main()
                Mox.Base.LogCache.onError = function(text) print("reported", #text > 1e6) end
                Mox.Base.LogCache.Begin()
                Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Ticks")).onUpdate = function()
                    print("tick")
                    error(string.rep("x", 1e6))
                end
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 60 --step 0.02");

        Assert.Equal(0, mox.WaitForExit());
        string[] output = mox.Output.Split('\n');
        Assert.Equal(["reported\ttrue"], output.Where(line => line.StartsWith("reported")));
        string[] errors = mox.Errors.Split('\n');
        // A count line starts with "…", so these two checks find only the error shown in full and
        // its one stack trace.
        Assert.Single(errors, line => line.StartsWith("Main.lua:6: xxx"));
        Assert.Single(errors, line => line.StartsWith("stack traceback:"));
        Assert.EndsWith("xx… (995916 more characters left out)", errors[0]);
        // The bound leaves room for the cut message, its trace and a count line that quotes the
        // message again, far below the million characters of a single error.
        Assert.True(mox.Errors.Length < 3 * ConsoleLog.MessageBound, $"{mox.Errors.Length} characters were shown.");

        // Counts come at least once a second and at the end, so that every repeat is told.
        int[] counts =
        [
            .. errors.Select(line => Regex.Match(line, @"^… (?:(\d+) more times|once more) in the last second: Main"))
                .Where(match => match.Success)
                .Select(match => match.Groups[1].Success ? int.Parse(match.Groups[1].Value) : 1),
        ];
        // How many count lines there are depends on the speed of the machine, so only their sum is
        // fixed. Each tick raises one error and the first is shown in full, which leaves one less
        // than the ticks to be counted.
        Assert.NotEmpty(counts);
        Assert.Equal(output.Count(line => line == "tick") - 1, counts.Sum());
    }

    /// <summary>
    /// The 180 frames raise 180 different texts from one place. The console shows the first with
    /// its trace and then only counts, of which the last quotes enemy 180. The hook keeps a tally
    /// of its own, which this test expects to be 101.
    /// </summary>
    [Fact]
    public void AnErrorWhoseTextChangesEachFrameIsFoldedByItsPlaceAndTheHookStillGetsEveryText()
    {
        using var game = new GameOnDisk("""
            function main()
                local heard = 0
                Mox.Base.LogCache.onError = function() heard = heard + 1 end
                Mox.Base.LogCache.Begin()
                Mox.Lua.LuaManager.Instance.onQuit = function() print("heard", heard) end
                Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Ticks")).onUpdate = function()
                    error("enemy " .. Engine.Time.frameCount .. " has no target")
                end
            end
            """);
        using ChildProcess mox = game.Run("--headless --frames 180 --step 0.02");

        Assert.Equal(0, mox.WaitForExit());
        Assert.Contains("heard\t101", mox.Output);
        string[] errors = mox.Errors.TrimEnd().Split('\n');
        Assert.Equal("Main.lua:7: enemy 1 has no target", errors[0]);
        Assert.Single(errors, line => line.StartsWith("stack traceback:"));
        Assert.EndsWith("in the last second: Main.lua:7: enemy 180 has no target", errors[^1]);
        // Unfolded errors would give at least 180 lines. The limit leaves room for the trace and
        // for several counts on a slow machine.
        Assert.True(errors.Length < 20, mox.Errors);
    }

    /// <summary>
    /// The status tells the cases apart: a script's own number from Quit, 1 for a game that cannot
    /// start or fails in main, and 2 for options that are wrong. The display variables are
    /// overridden so that the row without options does not depend on the desktop of the machine.
    /// </summary>
    [Theory]
    [InlineData("Engine.Application.Quit(7)", "--headless", 7, "")]
    [InlineData("x = = 1", "--headless", 1, "Main.lua:1: unexpected symbol")]
    [InlineData("function main() error('boom') end", "--headless", 1, "Main.lua:1: boom")]
    [InlineData("", "", 1, "There is no display")]
    [InlineData("", "--size big", 2, "--size takes")]
    [InlineData("", "--headless --screenshot x.png", 2, "--screenshot needs")]
    [InlineData("", "--screenshot x.bmp", 2, "--screenshot writes a .png, .jpg or .jpeg file, not 'x.bmp'.")]
    public void AnEndHasItsStatusAndAFailureOneClearMessage(string main, string options, int status, string message)
    {
        using var game = new GameOnDisk(main);
        using ChildProcess mox =
            game.Run(options, ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", null));

        Assert.Equal(status, mox.WaitForExit());
        Assert.Contains(message, mox.Errors);
        // A line that begins with "   at " is how .NET prints a stack frame, so an exception that
        // escaped unhandled would show here.
        Assert.DoesNotContain("   at ", mox.Errors);
    }

    /// <summary>
    /// A near miss such as '--headles' gets a suggestion, while 'walk' and '--nonsense' are too far
    /// from any name to get one. The help named at the end is that of the command if one was
    /// recognized, otherwise that of the program. /proc serves as a folder in which Linux lets no
    /// file be made.
    /// </summary>
    [Theory]
    [InlineData("run --nonsense", "mox: Unrecognized option '--nonsense'. See 'mox run --help'.")]
    [InlineData("run GAME --fps 30", "mox: Unrecognized option '--fps'. See 'mox run --help'.")]
    [InlineData("run GAME extra", "mox: Unrecognized command or argument 'extra'. See 'mox run --help'.")]
    [InlineData("run --headles GAME",
        "mox: Unrecognized option '--headles'. Did you mean '--headless'? See 'mox run --help'.")]
    [InlineData("run GAME --headles",
        "mox: Unrecognized option '--headles'. Did you mean '--headless'? See 'mox run --help'.")]
    [InlineData("pack --outt x GAME", "mox: Unrecognized option '--outt'. Did you mean '--out'? See 'mox pack --help'.")]
    [InlineData("run GAME --platform androd", "mox: --platform takes editor, android, ios or windows, not 'androd'. "
        + "Did you mean 'android'? See 'mox run --help'.")]
    [InlineData("run GAME --screenshot /proc/out.png", "mox: --screenshot cannot save the last frame as "
        + "'/proc/out.png': no file can be made in /proc. See 'mox run --help'.")]
    [InlineData("run GAME --platform android", "runs a packed folder; make one with 'mox pack'. See 'mox run --help'.")]
    [InlineData("pack GAME", "See 'mox pack --help'.")]
    [InlineData("--nonsense", "See 'mox --help'.")]
    [InlineData("runn GAME",
        "mox: 'runn' is not a command; the commands are run and pack. Did you mean 'run'? See 'mox --help'.")]
    [InlineData("walk GAME", "mox: 'walk' is not a command; the commands are run and pack. See 'mox --help'.")]
    [InlineData("--bogus", "mox: Unrecognized option '--bogus'; the commands are run and pack. See 'mox --help'.")]
    public void WrongUsageEndsWithStatusTwoAndPointsAtTheHelpOfItsCommand(string arguments, string message)
    {
        // GAME is replaced before the split at spaces, so the path of the folder must hold no
        // space, or it would become two arguments.
        using var game = new GameOnDisk("");
        using ChildProcess mox = ChildProcess.Mox(arguments.Replace("GAME", game.Folder).Split(' '));

        Assert.Equal(2, mox.WaitForExit());
        // Single also proves that nothing but this one line was written to the errors.
        Assert.Contains(message, Assert.Single(mox.Errors.Split('\n')));
    }

    [Fact]
    public void TheProgramSaysItsVersionAndHowASteppedRunCountsTime()
    {
        string version = typeof(ConsoleLog).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        // A tuple is evaluated from left to right, so the process has ended before its output and
        // errors are read. Keep WaitForExit first here and in the other tuples.
        using (ChildProcess mox = ChildProcess.Mox(["--version"]))
            Assert.Equal((0, version, ""), (mox.WaitForExit(), mox.Output, mox.Errors));

        using ChildProcess help = ChildProcess.Mox(["run", "--help"]);
        Assert.Equal(0, help.WaitForExit());
        Assert.Contains("(connect, receive silence, HTTP, downloads) still count on the wall clock.", help.Output);
    }

    /// <summary>
    /// The second name shows that the case of the ending does not matter. The run needs a video
    /// driver, since --screenshot is refused together with --headless; "offscreen" gives it one
    /// without a desktop.
    /// </summary>
    [Theory]
    [InlineData("shot.jpg")]
    [InlineData("shot.JPEG")]
    public void AScreenshotIsWrittenInTheFormatThatItsNameSays(string name)
    {
        using var game = new GameOnDisk("function main() end");
        string file = game.Beside(name);
        using ChildProcess mox =
            game.Run($"--size 48x32 --frames 2 --step 0.02 --screenshot {file}", ("SDL_VIDEO_DRIVER", "offscreen"));

        Assert.Equal((0, ""), (mox.WaitForExit(), mox.Errors));
        byte[] content = File.ReadAllBytes(file);
        // These three bytes open every JPEG file, so the check does not rest on the name or on the
        // decoder below.
        Assert.Equal([0xFF, 0xD8, 0xFF], content[..3]);
        Texture picture = Texture.Decode(content)!;
        Assert.Equal((48, 32), (picture.width, picture.height));
        // JPEG loses detail, so the middle pixel of the empty picture is compared with a
        // tolerance.
        Near.Equal(Color.black, picture.GetPixel(24, 16));
    }

    /// <summary>
    /// The first text is valid JSON with a number where a name belongs, and is reported by its path
    /// in the document. The second is no JSON at all and is reported by its line.
    /// </summary>
    [Theory]
    [InlineData(
        "Data/Scenes/Start.scene.json",
        """{ "objects": [{ "name": 5, "components": [{ "type": "GameCore.GameMain" }] }] }""",
        "Start.scene.json: $.objects[0].name")]
    [InlineData("Data/Engine.json", "{ nonsense", "Engine.json:1: not valid JSON")]
    public void MalformedDataStopsTheStartAndNamesItsFile(string file, string text, string message)
    {
        using GameOnDisk game = new GameOnDisk("").Write(file, text);
        using ChildProcess mox = game.Run("--headless");

        Assert.Equal(1, mox.WaitForExit());
        Assert.Contains(message, Assert.Single(mox.Errors.Split('\n')));
    }

    /// <summary>
    /// Without waiting for "ready", the signal could arrive before main has set the hooks, and
    /// neither farewell would be printed.
    /// </summary>
    [Fact]
    public void ASignalQuitsThroughTheHooks()
    {
        using var game = new GameOnDisk(Farewells);
        using ChildProcess mox = game.Run("--headless");
        mox.WaitForLine("ready");
        mox.Signal("TERM");

        Assert.Equal(0, mox.WaitForExit());
        Assert.EndsWith("quit\ndestroyed", mox.Output);
    }

    [Fact]
    public void ASignalQuitsThroughTheHooksWhileTheServerFloodsTheGame()
    {
        // Declared first and so disposed last, after the game's process and folder. The flood
        // therefore has a peer to send to for as long as the game runs.
        using var server = new LoopbackPeer();
        // With $$ only doubled braces insert a value, so Lua's tables can keep theirs; nested ones
        // need a space between the braces. The frame counter stays at 0 until the first message
        // has arrived, so "flooded" means 120 frames in a row under load.
        using var game = new GameOnDisk(Farewells.Replace("    print(\"ready\")", $$"""
                local Net, frames, got = Mox.Net.NetManager, 0, 0
                Net.RegisterSCCMD { [2] = { { "id", 5 } } }
                Net.AddCMDListener(2, function() got = got + 1 end)
                local tcp = Net.CreateTCP()
                Net.Connect(tcp, "127.0.0.1", {{server.Port}}, 30)
                Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Frames")).onUpdate = function()
                    frames = got > 0 and frames + 1 or 0
                    if frames == 120 then print("flooded") end
                end
            """));
        using ChildProcess mox = game.Run("--headless");
        server.Accept();
        // All 100,000 messages are built once and sent as one block, so the thread spends its time
        // on sending and not on making them.
        byte[] burst = [.. Enumerable.Range(0, 100_000).SelectMany(i => LoopbackPeer.Frame(2, $"{i:X8}"))];
        var flood = new Thread(() =>
        {
            // The loop has no other end than a failing send, which is expected once the game or
            // the server has closed its socket. An exception that left the thread would bring down
            // the whole test process.
            try
            {
                while (true)
                    server.Send(burst);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The game has gone.
            }
        })
        { IsBackground = true, Name = "Flood" };
        flood.Start();

        // Frames go on while the server sends all that it can, and the game hears a signal in the next of them.
        mox.WaitForLine("flooded");
        mox.Signal("TERM");

        Assert.Equal(0, mox.WaitForExit());
        Assert.EndsWith("quit\ndestroyed", mox.Output);
    }

    /// <summary>
    /// The title from Engine.json is how the test finds the window from outside. Closing it must
    /// take the same way out as a signal: status 0 and both hooks, in order.
    /// </summary>
    [Fact]
    public void AWindowThatIsDestroyedFromOutsideQuitsThroughTheHooks()
    {
        using GameOnDisk game = new GameOnDisk(Farewells).Write("Data/Engine.json", """{ "title": "Doomed" }""");
        using var display = new VirtualDisplay();
        using ChildProcess mox = game.Run("--size 64x64", display.Environment);
        mox.WaitForLine("ready");
        display.Drive("windowclose", display.FocusWindow("Doomed"));

        Assert.Equal(0, mox.WaitForExit());
        Assert.EndsWith("quit\ndestroyed", mox.Output);
    }

    /// <summary>
    /// The window starts at 320x200 and is resized before the pointer moves. The pointer is put 20
    /// below the top edge, and the script must see 300 - 20 = 280, since its y counts from the
    /// bottom. A height that was not updated would give 180.
    /// </summary>
    [Fact]
    public void TheWindowBringsKeysThePointerAndItsNewSize()
    {
        using GameOnDisk game = new GameOnDisk("""
            function main()
                Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Keys")).onUpdate = function()
                    local input = Engine.Input
                    if input.GetAxis("Horizontal") < 0 then
                        print("left", Engine.Screen.width, input.pointerPosition.x, input.pointerPosition.y)
                    end
                    if input.GetKeyDown(Engine.Key.Escape) then Engine.Application.Quit(3) end
                end
            end
            """).Write("Data/Engine.json", """{ "title": "Keys" }""");
        using var display = new VirtualDisplay();
        using ChildProcess mox = game.Run("--size 320x200", display.Environment);

        string window = display.FocusWindow("Keys");
        display.Drive(
            "windowsize", "--sync", window, "400", "300",
            "mousemove", "--window", window, "10", "20",
            "keydown", "Left");
        // Escape is pressed only after this line, so the quit with status 3 cannot come before the
        // size, pointer and axis were seen.
        mox.WaitForLine("left\t400\t10\t280");
        display.Drive("key", "Escape");
        Assert.Equal((3, ""), (mox.WaitForExit(), mox.Errors));
    }

    /// <summary>
    /// Closing the inner tag goes back to the red of the outer one, and closing the outer one to
    /// the terminal's default, code 39. The third closing tag has no partner and stays as text. The
    /// alpha in #FF0000FF has no place in the terminal code.
    /// </summary>
    [Fact]
    public void NestedColourTagsBecomeTerminalColours() => Assert.Equal(
        "\e[38;2;255;0;0ma\e[38;2;0;0;255mb\e[38;2;255;0;0mc\e[39m</color>",
        ConsoleLog.ToTerminalColors("<color=#FF0000FF>a<color=blue>b</color>c</color></color>"));
}
