namespace Mox.Platform;

/// <summary>Reaches the device through the methods of the app's activity.</summary>
internal sealed class AndroidHelper : BaseHelper
{
    private const string PackageAssets = "!/assets/";
    private const int NetCodeDigits = 5;

    private static INativeActivity Activity =>
        World.Current.Options.Activity ?? throw new InvalidOperationException("The app has no native activity.");

    public override void Install(string path) => Activity.Call("installAPK", path);

    public override void ReStart() => Activity.Call("restartApplication");

    public override void CopyTextToClipboard(string text) => Activity.Call("copyTextToClipboard", text);

    public override string GetTextFromClipboard() => Ask<string>("getTextFromClipboard");

    public override void AndroidVoidCall(string method, params string[] arguments) => Activity.Call(method, arguments);

    public override int AndroidIntCall(string method, params string[] arguments) => Ask<int>(method, arguments);

    public override string AndroidStringCall(string method, params string[] arguments) =>
        Ask<string>(method, arguments);

    public override byte[] ReadFile(string path) => Ask<byte[]>("readFile", path.Split(PackageAssets, 2)[^1]);

    protected override void OnCreate()
    {
        base.OnCreate();
        DeviceID = Ask<string>("getDeviceID");
        IMSI = Ask<string>("getIMSI");
        if (string.IsNullOrWhiteSpace(IMSI))
            IMSI = Device.Id;
        Operator = Ask<string>("getOperator");

        if (NetType == NetworkType.NT_4G)
        {
            string kind = Ask<string>("getNetworkType");
            NetType = kind.Contains("2G") ? NetworkType.NT_2G : kind.Contains("3G") ? NetworkType.NT_3G : NetType;
        }

        if (IMSI.Length >= NetCodeDigits)
            NetCode = int.TryParse(IMSI.AsSpan(0, NetCodeDigits), out int code) ? code : 0;
        UpdateBatteryLevel();
    }

    private static T Ask<T>(string method, params string[] arguments) => Activity.Call(method, arguments) is T result
        ? result
        : throw new InvalidCastException($"The activity's method \"{method}\" gives no {typeof(T).Name}.");
}
