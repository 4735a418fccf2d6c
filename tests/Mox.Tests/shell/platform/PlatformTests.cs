/*
 * Tests the platform layer that Lua scripts use to ask about the device and to call native SDKs.
 * Launch starts a game for a given platform with an optional activity, and the scripts reach the
 * layer through the globals H and K. Phone stands for the native side of Android: it records each
 * call and gives fixed answers. The remaining tests cover platforms without an activity and the
 * desktop activity, which answers a frame later.
 */
using Mox.Desktop;
using Mox.Platform;

namespace Mox.Tests;

public sealed class PlatformTests
{
    /// <summary>
    /// main sets two globals, which the snippets run later in each test rely on.
    /// </summary>
    private const string Names = "function main() H, K = Mox.Platform.PlatformHelper, GameCore.KavoSDK end";

    /// <summary>
    /// The network code is the first five digits of the IMSI: 310260000 gives 31026. The four
    /// digits of 4600 are too few and give 46000. A blank IMSI is replaced by the engine's id and
    /// gives 0. A local link counts as WIFI whatever the phone says, and "4G or 3G" counts as 3G.
    /// </summary>
    [Theory]
    [InlineData(NetworkLink.Carrier, "4G or 3G", "310260000", "3G 3 310260000 31026")]
    [InlineData(NetworkLink.Carrier, "LTE", "4600", "4G 4 4600 46000")]
    [InlineData(NetworkLink.Local, "2G", " ", "WIFI 5 engine-id 0")]
    internal void AndroidRefinesTheFactsThroughItsActivity(
        NetworkLink link, string network, string imsi, string expected)
    {
        using TestGame game =
            Launch(RunPlatform.Android, new Phone(network, imsi), new() { Id = "engine-id", Network = link });

        Assert.Equal(expected, game.Eval<string>(
            "table.concat({ H.GetNetTypeStr(), H.GetNetType(), H.GetIMSI(), H.GetNetCode() }, ' ')"));
        Assert.Equal("Android phone-id", game.Eval<string>("H.GetPlatform() .. ' ' .. H.GetDeviceID()"));
    }

    [Fact]
    public void TheBridgesCallTheActivityByName()
    {
        var phone = new Phone("", "");
        using TestGame game = Launch(RunPlatform.Android, phone);
        // Starting the game may already have asked the phone for facts, and those calls would
        // stand before the expected ones.
        phone.Calls.Clear();

        game.Run("""
            K.Login("ignored")
            K.SubmitExtraData({ "1", "hero", "7" })
            GameTRD.XGHelper.Init("id", "key", "account")
            H.AndroidVoidCall("vibrate", { "20" })
            """);
        BaseHelper.Instance.ReadFile("jar:file:///app.apk!/assets/ui/a.txt");

        // Login drops its argument, a Lua table is spread into separate arguments, and a path
        // inside the package is cut down to what follows "assets/".
        Assert.Equal(
            "Kavo_Login() Kavo_SubmitExtraData(1,hero,7) XG_Init(id,key,account) vibrate(20) readFile(ui/a.txt)",
            string.Join(' ', phone.Calls));
    }

    [Theory]
    [InlineData(RunPlatform.OSXEditor, "OSXEditor")]
    [InlineData(RunPlatform.IPhonePlayer, "iOS")]
    [InlineData(RunPlatform.WindowsPlayer, "Windows")]
    public void OtherPlatformsHaveNoNativeSideButFollowTheBattery(RunPlatform platform, string name)
    {
        // The lambda captures this variable, so a later assignment changes what the device
        // reports. The -1 at the start is read as a full battery, 1.
        float battery = -1;
        using TestGame game =
            Launch(platform, null, new() { Model = "Acme One Plus", ReadBatteryLevel = () => battery });
        game.Run("""
            assert(H.GetPlatform() == ... and H.GetBrand() == "Acme" and H.GetResolution() == "1280*720")
            H.CopyTextToClipboard("x")
            assert(H.GetTextFromClipboard() == "" and K.GetChannel() == 0 and H.AndroidStringCall("any", {}) == "")
            H.ReStart()
            """, name);
        Assert.Equal(["Unsupper ReStart!"], game.TakeLog(LogType.Warning));

        battery = 0.25f;
        // The level is read again once a minute: after 59 s the old 1 still holds, and 2 s more
        // bring in 0.25. GetBatteryLevel does not follow and stays at 1.
        game.Step(1, 59);
        Assert.Equal(1, game.Eval<float>("H.GetUBatteryLevel()"));
        game.Step(1, 2);
        Assert.Equal([0.25f, 1], game.Eval<float[]>("{ H.GetUBatteryLevel(), H.GetBatteryLevel() }"));
    }

    [Fact]
    public void TheDesktopStandInAnswersInALaterFrameAndKeepsSecrets()
    {
        using TestGame game = Launch(RunPlatform.Android, new DesktopActivity(() => BaseHelper.Instance.name));
        game.Write("Stream/motd.txt", "hello");
        // The script asserts that json is still nil after the login, for the answer must not
        // arrive within the call itself.
        game.Run("""
            Mox.Event.EventManager.Add2("RECEIVE_SDK_JSON", function(_, text) json = text end)
            Mox.Event.EventManager.Add2("RECEIVE_SDK_MSG", function(_, text) message = text end)
            K.Login("")
            K.Logout()
            GameTRD.XGHelper.Init("id", "s3cret", "account")
            H.CopyTextToClipboard("copied")
            assert(json == nil and H.GetTextFromClipboard() == "copied")
            assert(Mox.Load.LoadManager.ReadTextInSteam("motd.txt") == "hello")
            """);
        game.Step();

        game.Run("""assert(json:find('"event":"login"') and message == "logout")""");
        string[] warnings = game.TakeLog(LogType.Warning);
        // Both calls are refused, the first with the secret as its argument, so that the error
        // texts can be searched for it along with the log.
        string[] errors =
            [game.Error("H.AndroidVoidCall('XG_Init', { 's3cret' })"), game.Error("H.AndroidIntCall('getIMSI', {})")];
        Assert.Equal(2, warnings.Length);
        Assert.Contains("no method \"XG_Init\"", errors[0]);
        Assert.DoesNotContain("s3cret", string.Concat([.. warnings, .. errors, .. game.TakeLog(LogType.Info)]));
    }

    /// <summary>
    /// Expects main to work, since it steps one frame after the start. The caller owns the game and
    /// must dispose of it.
    /// </summary>
    private static TestGame Launch(RunPlatform platform, INativeActivity? activity, DeviceFacts? device = null)
    {
        var game = new TestGame(
            options => options with { Platform = platform, Activity = activity, Device = device ?? new() });
        game.Write("Lua/src/Main.lua", Names);
        // A player runs the packed archive and not the loose scripts. Packing therefore comes
        // after Main.lua is written and before the start, and isEditor can be asked only once the
        // game has its platform.
        if (!Application.isEditor)
            game.Write("Stream/data.rk", GameCore.ScriptArchive.Pack(GameCore.BaseConfig.ScriptPath));
        game.Start().Step();
        return game;
    }

    private sealed class Phone(string network, string imsi) : INativeActivity
    {
        public List<string> Calls { get; } = [];

        public object? Call(string method, params string[] arguments)
        {
            // Recorded before the answer is chosen, so questions such as getIMSI appear in the
            // list as well.
            Calls.Add($"{method}({string.Join(',', arguments)})");
            return method switch
            {
                "getDeviceID" => "phone-id",
                "getIMSI" => imsi,
                "getNetworkType" => network,
                "readFile" => Array.Empty<byte>(),
                _ => "",
            };
        }
    }
}
