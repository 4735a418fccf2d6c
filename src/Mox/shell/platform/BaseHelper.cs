using Mox.Event;

namespace Mox.Platform;

/// <summary>The facts of the device, and what a platform without a native side does when it is called on.</summary>
internal class BaseHelper : Component
{
    public const string RECEIVE_SDK_JSON = "RECEIVE_SDK_JSON";
    public const string RECEIVE_SDK_MSG = "RECEIVE_SDK_MSG";

    private const float UpdateBatteryLevelInterval = 60;

    private float updateBatteryLevelTimeout;

    public static BaseHelper Instance { get; private set; } = null!;

    public string DeviceID { get; protected set; } = "";
    public string IMSI { get; protected set; } = "000000000000000";
    public string Operator { get; protected set; } = "";
    public int SystemMemory { get; private set; }
    public int GraphicsMemory { get; private set; }
    public string OSVersion { get; private set; } = "";
    public string Resolution { get; private set; } = "1280*720";
    public string Model { get; private set; } = "";
    public string Platform { get; private set; } = "Unknown";
    public float BatteryLevel => 1;
    public float UBatterLevel { get; private set; } = 1;
    public string AppID => "Unknown";
    public NetworkType NetType { get; protected set; }
    public int NetCode { get; protected set; } = 46000;

    public string Brand => Model.Split(' ')[0];
    public int NetTypeInt => (int)NetType;
    public string NetTypeStr => NetType.ToString()["NT_".Length..];

    protected static DeviceFacts Device => World.Current.Options.Device;

    /// <summary>The class of helper that a platform has.</summary>
    public static Type TypeFor(RunPlatform platform) => platform switch
    {
        RunPlatform.Android => typeof(AndroidHelper),
        RunPlatform.IPhonePlayer => typeof(iOSHelper),
        RunPlatform.WindowsPlayer => typeof(WinHelper),
        _ => typeof(EditorHelper),
    };

    public virtual void Install(string path) => Log.Warning($"Unsupper Install {path}");

    public virtual void ReStart() => Log.Warning("Unsupper ReStart!");

    public virtual void CopyTextToClipboard(string text)
    {
    }

    public virtual string GetTextFromClipboard() => "";

    public virtual void AndroidVoidCall(string method, params string[] arguments)
    {
    }

    public virtual int AndroidIntCall(string method, params string[] arguments) => 0;

    public virtual string AndroidStringCall(string method, params string[] arguments) => "";

    public virtual byte[] ReadFile(string path) => File.ReadAllBytes(path);

    /// <summary>The native side calls this by name.</summary>
    public void ReceiveSDKJson(string text) => EventManager.Raise(RECEIVE_SDK_JSON, text);

    /// <summary>The native side calls this by name.</summary>
    public void ReceiveSDKMsg(string text) => EventManager.Raise(RECEIVE_SDK_MSG, text);

    protected void UpdateBatteryLevel()
    {
        float level = Device.ReadBatteryLevel();
        UBatterLevel = level < 0 ? 1 : level;
        updateBatteryLevelTimeout = Time.realTime + UpdateBatteryLevelInterval;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Platform = Application.platform switch
        {
            RunPlatform.IPhonePlayer => "iOS",
            RunPlatform.WindowsPlayer => "Windows",
            var other => other.ToString(),
        };
        DeviceID = Device.Id;
        Model = Device.Model;
        SystemMemory = Device.SystemMegabytes;
        GraphicsMemory = World.Current.Rendering.Device?.Megabytes ?? 0;
        OSVersion = Device.OperatingSystem;
        Resolution = PlatformHelper.GetResolution();
        NetType = Device.Network switch
        {
            NetworkLink.Carrier => NetworkType.NT_4G,
            NetworkLink.Local => NetworkType.NT_WIFI,
            _ => NetworkType.NT_NONE,
        };
    }

    protected override void OnStart() => Log.Info(
        $"DeviceID:{DeviceID} IMSI:{IMSI} Model:{Model} Operator:{Operator} OS:{OSVersion} "
        + $"SystemMemory:{SystemMemory} GraphicsMemory:{GraphicsMemory} Resolution:{Resolution} "
        + $"NetType:{NetType} BatteryLevel:{BatteryLevel:F2}");

    protected override void OnFrame()
    {
        if (Time.realTime > updateBatteryLevelTimeout)
            UpdateBatteryLevel();
    }

    protected override void OnQuit() => Log.Info("The application quits.");

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }
}
