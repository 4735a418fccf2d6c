namespace Mox.Desktop;

/// <summary>
/// Stands in for the activity of an Android app. It does for real what a desktop can, plays the publisher with one
/// local account, and warns of the rest.
/// </summary>
/// <param name="receiver">Gives the name of the object that its messages go to.</param>
internal sealed class DesktopActivity(Func<string> receiver) : INativeActivity
{
    private const int Channel = 1;
    private const int AppId = 1;
    private const int SubId = 1;

    private string _windowlessClipboard = "";
    private bool _hasWarnedOfPublisher;

    /// <summary>Whether the game, which has then been asked to quit, is to be started again.</summary>
    public bool WantsRestart { get; private set; }

    private static World World => World.Current;

    private string Clipboard
    {
        get => World.Window?.Clipboard ?? _windowlessClipboard;
        set
        {
            _windowlessClipboard = value;
            World.Window?.Clipboard = value;
        }
    }

    public object? Call(string method, params string[] arguments)
    {
        switch (method, arguments)
        {
            case ("getDeviceID", []): return World.Options.Device.Id;
            case ("getIMSI" or "getOperator", []): return "";
            case ("getNetworkType", []): return World.Options.Device.Network == NetworkLink.None ? "NONE" : "WIFI";
            case ("getTextFromClipboard", []): return Clipboard;
            case ("readFile", [var path]): return File.ReadAllBytes(Path.GetFullPath(path, Application.streamPath));
            case ("Kavo_GetChannel", []): return Channel;
            case ("Kavo_GetAppID", []): return AppId;
            case ("Kavo_GetSubID", []): return SubId;

            case ("copyTextToClipboard", [var text]): Clipboard = text ?? ""; break;
            case ("restartApplication", []): Restart(); break;
            case ("Kavo_Login", []): Answer("ReceiveSDKJson", DescribeAccount("login")); break;
            case ("Kavo_SwitchLogin", []): Answer("ReceiveSDKJson", DescribeAccount("switchLogin")); break;
            case ("Kavo_Logout", []): Answer("ReceiveSDKMsg", "logout"); break;
            case ("Kavo_Exit", []): Answer("ReceiveSDKMsg", "exit"); break;
            case ("installAPK", [var path]): Log.Warning($"A desktop cannot install the package {path}."); break;
            case ("Kavo_SubmitExtraData", _): Log.Warning("A desktop has no publisher to take role data."); break;
            case ("XG_Init", [_, _, _]): Log.Warning("A desktop cannot reach the outside service of XG_Init."); break;

            // The arguments may be secrets, so only their number is told.
            default:
                throw new MissingMethodException(
                    $"The activity has no method \"{method}\" that takes {arguments.Length} argument(s).");
        }

        return null;
    }

    private static string DescribeAccount(string action) =>
        $$"""{"event":"{{action}}","success":true,"account":"{{World.Options.Device.Id}}","channel":{{Channel}}}""";

    private void Restart()
    {
        WantsRestart = true;
        Application.Quit();
    }

    private void Answer(string method, string text)
    {
        if (!_hasWarnedOfPublisher)
            Log.Warning("A desktop reaches no publisher: one local account answers in its place.");
        _hasWarnedOfPublisher = true;
        World.NativeMessages.Send(receiver(), method, text);
    }
}
