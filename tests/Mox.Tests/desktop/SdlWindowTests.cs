/*
 * Runs the game as a child process against a private X server and checks its exit code, output,
 * errors and screenshots when a window cannot open or is lost. Scene writes a small game to disk
 * whose Lua prints "ready" once its panel is up, and "quit" and "destroyed" as it ends; tests wait
 * for the first and expect the other two in that order. Ending.lua decides whether the game quits
 * by itself. CutConnection stands in for the server where the connection has to break at an exact
 * point of the handshake.
 */
using System.Net.Sockets;

namespace Mox.Tests;

/// <summary>The real window on an X server of the test's own, when that server fails it.</summary>
public sealed class SdlWindowTests
{
    // The game quits as soon as it is drawn when Ending.lua sets quitWhenReady.
    private const string Main = """
        require("Ending.lua")
        function main()
            local hooks = Mox.Lua.LuaBehaviour.CreateSingle(Engine.SceneObject("Hooks"))
            hooks.onDestroy = function() print("destroyed") end
            Mox.Lua.LuaManager.Instance.onQuit = function() print("quit") end
            Mox.Load.LoadManager.LoadSingle("world.vesk", function()
                Mox.Asset.CacheManager.CloneGO("world.vesk/Crate")
                local panel = Mox.UI.UIView()
                panel.name, panel.abPaths = "Panel", { "ui.vesk" }
                panel.onInit = function()
                    print("ready")
                    if quitWhenReady then Engine.Application.Quit(0) end
                end
                panel:Open()
            end)
        end
        """;

    private const string DisplayGone = "The display is gone: its X server has ended, or the connection to it was lost.";

    [Fact]
    public void AServerThatRefusesDirectGlxGetsTheSamePictureThroughEgl()
    {
        using GameOnDisk game = Scene().Write("Lua/src/Ending.lua", "quitWhenReady = true");
        using var display = new VirtualDisplay();
        // Runs the game to its end and decodes the picture it left. The errors must be blank, so
        // falling back to EGL may not print anything either. The fixed step gives both runs the
        // same time, which lets their pictures be compared pixel by pixel.
        Picture Draw(string shot, params (string, string?)[] environment)
        {
            using ChildProcess mox = game.Run(
                $"--size 160x120 --step 0.02 --screenshot {game.Beside(shot)}",
                [.. display.Environment, .. environment]);
            Assert.Equal((0, ""), (mox.WaitForExit(), mox.Errors));
            return new Picture(Texture.Decode(File.ReadAllBytes(game.Beside(shot)))!);
        }

        Picture direct = Draw("direct.png");
        Picture indirect = Draw("indirect.png", ("LIBGL_ALWAYS_INDIRECT", "1"));

        // The panel covers the top 40 of 120 rows, which are 80 to 119 counted from the bottom, so
        // this point lies in it. The crate's shade depends on the light, so its brightness is
        // checked and not a colour.
        Near.Equal(new Color32(0x3c, 0x78, 0xc8, 255), direct[80, 110]);
        Assert.True(direct.Brightness(70, 50, 20, 20) > 0.2f, "The crate is not drawn.");
        Assert.Equal(direct.Area(0, 0, 160, 120), indirect.Area(0, 0, 160, 120));
    }

    /// <summary>
    /// In the first case no driver can be found, so the message names both attempts. In the second
    /// the server offers no GLX and the environment rules out EGL, and the message has to say so.
    /// </summary>
    [Theory]
    [InlineData(
        "LIBGL_DRIVERS_PATH", "/nowhere", "",
        "Cannot open an OpenGL 3.3 window through GLX (", ") nor through EGL (")]
    [InlineData(
        "SDL_VIDEO_FORCE_EGL", "0", "-extension GLX",
        "Cannot open an OpenGL 3.3 window through GLX (GLX is not supported); "
        + "SDL_VIDEO_FORCE_EGL=0 in the environment leaves out EGL.", "")]
    public void AWindowThatCannotOpenSaysWhatWasTriedAndWhatToInstall(
        string variable, string value, string serverOptions, string tried, string alsoTried)
    {
        using var game = new GameOnDisk("");
        using var display = new VirtualDisplay(serverOptions.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        using ChildProcess mox = game.Run("--size 64x64", [.. display.Environment, (variable, value)]);

        Assert.Equal(1, mox.WaitForExit());
        // The message is the last line of the errors. What Xlib's own handler would print could
        // stand before it, so "X Error" is looked for in the whole text.
        string message = mox.Errors.Split('\n')[^1];
        Assert.Contains(tried, message);
        Assert.Contains(alsoTried, message);
        Assert.EndsWith(
            "Install a graphics driver (on Debian: libgl1, libegl1 and libgl1-mesa-dri), or run with --headless.",
            message);
        Assert.DoesNotContain("X Error", mox.Errors);
    }

    [Fact]
    public void ADisplayThatEndsUnderARunningGameEndsItThroughItsHooks()
    {
        using GameOnDisk game = Scene();
        using var display = new VirtualDisplay();
        using ChildProcess mox = game.Run("--size 64x64", display.Environment);
        // By now the hooks are set and the panel is open, so the loss hits a running game.
        // Ending.lua is blank here, and the game does not quit by itself.
        mox.WaitForLine("ready");
        display.End();

        Assert.Equal(1, mox.WaitForExit());
        // Although the exit code is 1, onQuit runs first and the scene's objects are destroyed
        // after it, as in an ordinary end.
        Assert.EndsWith("quit\ndestroyed", mox.Output);
        Assert.Equal(DisplayGone, mox.Errors);
    }

    [Fact]
    public void ADisplayThatGoesAwayWhileTheWindowOpensLeavesWhatThePackerSaid()
    {
        using GameOnDisk game = new GameOnDisk("").Write("Data/Bundles/ui.vesk/Stray.import.json", "{}");
        using var display = new VirtualDisplay();
        // The first entry of the environment has to be the server's DISPLAY. The entry added below
        // must win over it, so that the game connects to the cut and not to the server.
        using var cut = new CutConnection(display.Environment[0].Value!);
        using ChildProcess mox = game.Run("--size 64x64", [.. display.Environment, ("DISPLAY", cut.Display)]);
        // Blocks until the game connects, so it has to come after Run.
        cut.AfterTheGreeting();

        Assert.Equal(1, mox.WaitForExit());
        // The errors hold the packer's complaint about the stray import as well, and losing the
        // display must not swallow it.
        Assert.Contains(DisplayGone, mox.Errors);
        Assert.Contains("Stray.import.json: not packed, since no source file has its name", mox.Errors);
    }

    [Fact]
    public void AScreenshotOfAWindowThatIsTakenAwayIsAnErrorRatherThanABlackPicture()
    {
        using GameOnDisk game = Scene();
        using var display = new VirtualDisplay();
        string shot = game.Beside("shot.png");
        using ChildProcess mox = game.Run($"--size 160x120 --screenshot {shot}", display.Environment);
        mox.WaitForLine("ready");
        // Takes the window away while the X server lives on. The last frame cannot be read back
        // then, and no picture file may be left.
        display.Drive("windowclose", display.FocusWindow("Crate"));

        Assert.Equal(1, mox.WaitForExit());
        Assert.EndsWith("quit\ndestroyed", mox.Output);
        Assert.EndsWith("the window was taken away before its last frame could be read.", mox.Errors);
        Assert.False(File.Exists(shot));
    }

    /// <summary>A lit crate below a blue panel, in a window named Crate.</summary>
    private static GameOnDisk Scene() => new GameOnDisk(Main)
        .Write("Lua/src/Ending.lua", "")
        .Write("Data/Engine.json", """{ "title": "Crate" }""")
        .Write("Data/Bundles/world.vesk/Wood.material.json",
            """{ "shader": "Mox/Lit", "properties": { "_Color": "#c8873c" } }""")
        .Write("Data/Bundles/world.vesk/Crate.template.json", """
            { "name": "Crate", "transform": { "rotation": [-20, 35, -12], "scale": [3, 3, 3] },
              "components": [{ "type": "Engine.MeshRenderer", "mesh": "Cube", "materials": ["world.vesk/Wood"] }] }
            """)
        .Write("Data/Bundles/ui.vesk/Panel.template.json", """
            { "name": "Panel", "layer": "UI",
              "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 40] },
              "components": [{ "type": "Engine.Image", "color": "#3c78c8" }] }
            """);

    /// <summary>
    /// Stands between a program and an X server, and breaks the connection once the server has greeted it, while the
    /// program still waits for the answers that opening a window needs.
    /// </summary>
    private sealed class CutConnection : IDisposable
    {
        /// <summary>
        /// The server of display :5 listens on the socket file that ends in X5.
        /// </summary>
        private const string Sockets = "/tmp/.X11-unix/X";

        private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        private readonly string _server;
        private readonly string _path;

        /// <param name="server">The display, such as ":5", whose server it stands before.</param>
        public CutConnection(string server)
        {
            // The display must be a colon and a number: a screen at its end, as in :5.0, would
            // lead to a file ending in X5.0.
            _server = Sockets + server.TrimStart(':');
            // Test processes start their search at different numbers, so they seldom meet: process
            // 12345 begins at 4345 and moves on while a socket file has that number.
            int number = 4000 + Environment.ProcessId % 1000;
            while (File.Exists(Sockets + number))
                number++;
            _path = Sockets + number;
            _listener.Bind(new UnixDomainSocketEndPoint(_path));
            // Listening starts before Display can be read, so a program may connect before
            // AfterTheGreeting accepts it.
            _listener.Listen();
            Display = $":{number}";
        }

        public string Display { get; }

        /// <summary>Passes on the program's greeting and the server's answer, and then ends the connection.</summary>
        public void AfterTheGreeting()
        {
            using Socket program = _listener.Accept();
            using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            server.Connect(new UnixDomainSocketEndPoint(_server));

            // The greeting gives the lengths of its two texts, each padded to four bytes; the answer its own length.
            byte[] greeting = Pass(program, server, 12);
            // The greeting's first byte sets the byte order for both directions. With l the low
            // byte comes first, so the bytes 18, 0 are 18; otherwise 0, 18 are.
            int Number(byte[] bytes, int at) =>
                greeting[0] == 'l' ? bytes[at] | bytes[at + 1] << 8 : bytes[at] << 8 | bytes[at + 1];
            // Texts of 18 and 16 bytes take 20 + 16 = 36 bytes here, as (18 + 3) / 4 * 4 is 20.
            _ = Pass(program, server, (Number(greeting, 6) + 3) / 4 * 4 + (Number(greeting, 8) + 3) / 4 * 4);
            // The answer's first eight bytes give, at 6, the length of the rest in units of four
            // bytes.
            byte[] answer = Pass(server, program, 8);
            _ = Pass(server, program, Number(answer, 6) * 4);
            // The program has the whole answer by now and takes itself for connected, so it meets
            // the loss at its next exchange with the server.
            program.Shutdown(SocketShutdown.Both);
        }

        private static byte[] Pass(Socket from, Socket to, int count)
        {
            var bytes = new byte[count];
            // Receive may return fewer bytes than were asked for, so it is repeated until the
            // block is full. With a count of 0, as for a greeting without texts, nothing is read.
            for (int done = 0; done < count;)
                done += from.Receive(bytes.AsSpan(done));
            to.Send(bytes);
            return bytes;
        }

        public void Dispose()
        {
            // A socket file left behind would keep its number from later runs. File.Delete does
            // nothing if the file is already gone.
            _listener.Dispose();
            File.Delete(_path);
        }
    }
}
