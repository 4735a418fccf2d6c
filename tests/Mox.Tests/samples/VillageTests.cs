/*
 * Steers one or two players with mouse and keys and judges the outcome by pixel colours, recorded
 * sound and lines of the game's log. The fixture packs the sample once for the whole class, while
 * each test has a server of its own that it starts and stops itself. Helpers named See wait until
 * the window matches, and they must come before a click that relies on what they saw. Places are
 * given in canvas units or from the hero's feet, so the same numbers serve different window sizes.
 */
namespace Mox.Tests;

/// <summary>Plays the sample in real windows against its real server, and looks at what is on the screen.</summary>
[Trait("Category", "Sample")]
public sealed class VillageTests(VillageFolders folders) : IClassFixture<VillageFolders>, IDisposable
{
    private static readonly Color
        Cream = Hex("#fff3d9"), Teal = Hex("#45a5a0"), Red = Hex("#dd5c48"), Plum = Hex("#7d62b8");

    private readonly VillageServer _server = new(folders.Content);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The editor plays the loose sources and android the packed ones. The window shapes differ
    /// too: a canvas unit is 0.75 pixels at 960 by 540 and about 0.72 at 800 by 600.
    /// </summary>
    [Theory]
    [InlineData("editor", 960, 540)]
    [InlineData("android", 800, 600)]
    public void ItCanBePlayedThrough(string platform, int width, int height)
    {
        using var ann = new VillagePlayer(folders, _server, platform, width, height);
        // The server is not running yet, so the game has to come up offline, with picture and
        // music, and connect later by itself.
        ann.See(screen => ShowsOffline(ann, screen) && Is(Cream, screen, ann.FromCentre(0, 25)));
        ann.Hear(samples => samples.Max() > 0.02);

        _server.Start();
        LogIn(ann, "Ann");
        Assert.True(File.Exists(Path.Join(ann.UserFolder, "cache", "hats.vesk")), "The hats were not downloaded.");

        FollowTheGuideAndBuyAHat(ann);
        // The markup must arrive as plain characters: Say waits for a log line in which the angle
        // brackets have been replaced.
        Say(ann, "<size=900>Hello #06 #99");
        ann.See(screen => Count(screen, ann.FromHero(-5, 3, 0), ann.FromHero(5, 6, 0), IsBubble) > 500);
        CrossTheStreamAndSmashAPumpkin(ann);
        TurnTheMusicOffAndLeave(ann);

        // The profile remembers the guide as done, so this login leads straight to the HUD.
        LogIn(ann, "Ann");
        SeeTheHud(ann);
        Assert.Equal("", ann.Quit());
        // The profile may hold further lines; only these three are required.
        Assert.Superset(
            new HashSet<string> { "name=Ann", "hat=1", "guided=true" },
            File.ReadLines(Path.Join(ann.UserFolder, "profile.txt")).ToHashSet());
    }

    [Fact]
    public void TwoPlayersMeetAndOutlastTheServer()
    {
        _server.Start();
        using var ann = new VillagePlayer(folders, _server, "editor", 800, 450);
        using var ben = new VillagePlayer(folders, _server, "android", 800, 450);
        foreach ((VillagePlayer player, string name) in new[] { (ann, "Ann"), (ben, "Ben") })
        {
            LogIn(player, name);
            SeeTheGuide(player);
            // A click in the middle of the screen dismisses the guide.
            player.Click(player.FromCentre(0, 0));
            SeeTheHud(player);
        }

        ann.See(screen => ShowsBen(ann, screen, -1.5f, 0));
        // Ben walks three units towards the camera. Ann must see him there now, and again after
        // the restart, without a new login by either.
        ben.Click(ben.FromHero(0, 0, -3));
        ann.See(screen => ShowsBen(ann, screen, -1.5f, -3));
        Say(ben, "Hello");
        ann.Game.WaitForLine("Ben: Hello");

        _server.Stop();
        ann.See(screen => ShowsOffline(ann, screen) && !ShowsBen(ann, screen, -1.5f, -3));
        _server.Start();
        ann.See(screen => !ShowsOffline(ann, screen) && ShowsBen(ann, screen, -1.5f, -3));

        VisitTheHatter(ann);
        Assert.Equal("", ann.Quit());

        // The voice service reports its start as two errors.
        SendAndPlayAVoiceMessage(ben);
        Assert.Equal(
            ["VMH ApplyMessageKey:0", "VMH OnApplyMessageKeyComplete enter:KeyApplied"], ben.Quit().Split('\n'));
    }

    private static void LogIn(VillagePlayer player, string name)
    {
        // Waits for the connection as well as the login button, since the form can be seen while
        // offline. Nobody clicks the name field, so it must have the focus already; ctrl+a makes
        // the typed name replace an earlier one.
        player.See(screen => !ShowsOffline(player, screen) && Is(Teal, screen, player.FromCentre(-125, -130)));
        player.Press("ctrl+a");
        player.Type(name);
        player.Press("Return");
        player.Game.WaitForLine($"Logged in as {name}.");
        player.Game.WaitForLine("Welcome to the village.");
    }

    /// <summary>
    /// The guide leaves the shop button in its own colour but not the settings button, which is how
    /// it is told from the HUD.
    /// </summary>
    private static void SeeTheGuide(VillagePlayer player) => player.See(screen =>
        Is(Plum, screen, ShopButton(player)) && !Is(Teal, screen, SettingsButton(player))
        && Is(Cream, screen, player.InUI(1, 1, -355, -180)));

    private static void SeeTheHud(VillagePlayer player) =>
        player.See(screen => Is(Teal, screen, SettingsButton(player)));

    private static void SeeTheShop(VillagePlayer player) =>
        player.See(screen => Is(Plum, screen, player.FromCentre(-110, 236)));

    private static void FollowTheGuideAndBuyAHat(VillagePlayer player)
    {
        SeeTheGuide(player);
        player.Click(ShopButton(player));
        SeeTheShop(player);

        int InPortrait(Picture screen, float fromY, float toY, Func<Color, bool> matches) =>
            Count(screen, player.FromCentre(-400, fromY), player.FromCentre(-160, toY), matches);
        // Before the purchase the portrait has hardly any straw colour; the click that follows
        // must put the straw hat there.
        player.See(screen => InPortrait(screen, 0, 100, IsOrange) > 500 && InPortrait(screen, 50, 160, IsStraw) < 100);
        player.Click(player.FromCentre(-48, -87));
        player.See(screen => InPortrait(screen, 50, 160, IsStraw) > 300);

        // The wizard's hat is in the middle of the second page.
        player.Click(player.FromCentre(392, -176));
        player.See(screen => Is(Plum, screen, player.FromCentre(135, 65), tolerance: 0.15f));
        player.Press("Escape");
        SeeTheHud(player);
    }

    private static void Say(VillagePlayer player, string text)
    {
        player.Click(player.InUI(0, 0, 190, 45));
        player.Type(text);
        player.Press("Return");
        // Brackets are logged as look-alikes, so "<size=900>Hello" is awaited as
        // "‹size=900›Hello".
        player.Game.WaitForLine($": {text.Replace('<', '‹').Replace('>', '›')}");
    }

    private static void CrossTheStreamAndSmashAPumpkin(VillagePlayer player)
    {
        // The field's fence stops the hero, with the last of the pumpkins at its back.
        Vector2 pumpkin = player.FromHero(-1.6f, 0.4f, 0.5f);
        // The key stays down until the view fits: grass close by on the right, hardly any soil
        // there, and plenty of soil on the left. The pumpkin's pixel can be worked out beforehand
        // because places are measured from the hero, whom the camera follows.
        player.Hold("d", () => player.See(screen =>
            IsOrange(screen[new Vector3(pumpkin, 0)])
            && Count(screen, player.FromHero(1.2f, 0, -2), player.FromHero(3, 0, -1), IsGrass) > 1000
            && Count(screen, player.FromHero(0.5f, 0, -2), player.FromHero(8, 0, -1), IsSoil) < 50
            && Count(screen, player.FromHero(-6, 0, -1), player.FromHero(-1, 0, 3), IsSoil) > 3000));
        player.Click(pumpkin);
        player.Game.WaitForLine("Smashed a pumpkin.");
    }

    private static void TurnTheMusicOffAndLeave(VillagePlayer player)
    {
        player.Click(SettingsButton(player));
        player.See(screen => Is(Teal, screen, player.FromCentre(-110, 206)));
        player.Click(player.FromCentre(-44, 109));
        // One tenth of a second below 0.002 counts as silence; the music was recognised by a peak
        // above 0.02.
        player.Hear(samples => samples.Max() < 0.002);
        player.Click(player.FromCentre(0, -142));
    }

    private static void VisitTheHatter(VillagePlayer player)
    {
        // Looks one to two units behind the hero, though the hatter is clicked 4.3 units away,
        // because the hero has walked up to him by then.
        int Outlined(Picture screen) =>
            Count(screen, player.FromHero(-1, 0, 1), player.FromHero(3, 2, 2), pixel => Is(Hex("#fffacc"), pixel));

        player.Click(player.FromHero(1.7f, 0.8f, 4.3f));
        SeeTheShop(player);
        player.Press("Escape");
        SeeTheHud(player);
        player.See(screen => Outlined(screen) > 100);
    }

    /// <summary>
    /// The player must be logged in as Ben, since the awaited log line begins with that name.
    /// </summary>
    private static void SendAndPlayAVoiceMessage(VillagePlayer player)
    {
        player.Hold("v", () =>
        {
            player.See(screen => Is(Red, screen, player.InUI(0, 0, 361, 45)));
            int tenths = 0;
            // Uses the sound output as a clock: the condition is asked once for each tenth of a
            // second played, so the key is held for two more seconds.
            player.Hear(_ => ++tenths == 20);
        });
        player.Game.WaitForLine("Ben: voice:");
        player.Click(player.InUI(0, 0, 130, 80));
        // The microphone hears a pure tone, so finding its pitch in the output shows that the
        // recording came back.
        player.Hear(samples => Tone.PeakAt(VillagePlayer.VoicePitch, samples, DiskAudio.Frequency) > 0.2);
    }

    private static Vector2 ShopButton(VillagePlayer player) => player.InUI(1, 1, -152, -50);

    private static Vector2 SettingsButton(VillagePlayer player) => player.InUI(1, 1, -76, -50);

    /// <summary>
    /// Both ends of the banner have to be red, so a single red spot is not taken for it.
    /// </summary>
    private static bool ShowsOffline(VillagePlayer player, Picture screen) =>
        Is(Red, screen, player.InUI(0.5f, 1, -238, -44)) && Is(Red, screen, player.InUI(0.5f, 1, 238, -44));

    /// <summary>Whether Ben's blue tunic is at a place.</summary>
    private static bool ShowsBen(VillagePlayer player, Picture screen, float x, float z) => Count(
        screen, player.FromHero(x - 0.5f, 0.2f, z), player.FromHero(x + 0.5f, 1.1f, z),
        pixel => pixel.b > pixel.g + 0.15f && pixel.g > pixel.r + 0.08f) > 20;

    private static Color Hex(string code) =>
        HtmlColor.TryParse(code, out Color32 color) ? color : throw new FormatException(code);

    /// <summary>
    /// All four channels, alpha included, must differ by less than the tolerance. 0.03 is about 7
    /// steps of 255, so a green of 165 matches 158 to 172.
    /// </summary>
    private static bool Is(Color wanted, Color pixel, float tolerance = 0.03f) =>
        Vector4.LessThanAll(Vector4.Abs((Vector4)wanted - (Vector4)pixel), new Vector4(tolerance));

    private static bool Is(Color wanted, Picture screen, Vector2 pixel, float tolerance = 0.03f) =>
        Is(wanted, screen[new Vector3(pixel, 0)], tolerance);

    private static bool IsBubble(Color pixel) => Is(Color.white, pixel);

    private static bool IsOrange(Color pixel) => pixel.r > pixel.g + 0.25f && pixel.g > pixel.b + 0.2f;

    /// <summary>
    /// Cannot overlap with IsOrange, which wants red to lead green by more than 0.25, here less
    /// than 0.22. For example (0.9, 0.7, 0.3) is straw and (0.9, 0.5, 0.2) is orange.
    /// </summary>
    private static bool IsStraw(Color pixel) => pixel.r < pixel.g + 0.22f && pixel.g > pixel.b + 0.26f;

    private static bool IsGrass(Color pixel) => pixel.g > pixel.r + 0.05f && pixel.g > pixel.b + 0.2f;

    private static bool IsSoil(Color pixel) => Is(Hex("#9a6a45"), pixel, tolerance: 0.04f);

    /// <summary>
    /// The first corner must be the lower left one, or the size turns negative; a place further
    /// from the camera lies higher on the screen. Fractions are cut off, so 10.6 to 20.4 starts at
    /// 10 and is 9 wide.
    /// </summary>
    private static int Count(Picture screen, Vector2 from, Vector2 to, Func<Color, bool> matches) =>
        screen.Area((int)from.X, (int)from.Y, (int)(to.X - from.X), (int)(to.Y - from.Y)).Count(matches);
}
