namespace Mox.Platform;

/// <summary>The device and the native side of the app. Only Android has a native side.</summary>
public static class PlatformHelper
{
    private static BaseHelper Helper => BaseHelper.Instance;

    /// <summary>"Android", "iOS", "Windows", "WindowsEditor" or "OSXEditor".</summary>
    public static string GetPlatform() => Helper.Platform;

    public static string GetDeviceID() => Helper.DeviceID;

    /// <summary>The SIM card's subscriber number, or without one the device's ID. Off Android, 15 zeros.</summary>
    public static string GetIMSI() => Helper.IMSI;

    /// <summary>The name of the mobile carrier, if there is one.</summary>
    public static string GetOperator() => Helper.Operator;

    /// <summary>In megabytes.</summary>
    public static int GetSystemMemory() => Helper.SystemMemory;

    /// <summary>In megabytes; 0 when it is unknown.</summary>
    public static int GetGraphicsMemory() => Helper.GraphicsMemory;

    public static string GetOSVersion() => Helper.OSVersion;

    /// <summary>The screen's present size, such as "1280*720".</summary>
    public static string GetResolution() => $"{Screen.width}*{Screen.height}";

    public static string GetModel() => Helper.Model;

    /// <summary>The first word of the model.</summary>
    public static string GetBrand() => Helper.Brand;

    /// <summary>Always 1; GetUBatteryLevel follows the battery.</summary>
    public static float GetBatteryLevel() => Helper.BatteryLevel;

    /// <summary>The battery's charge from 0 to 1, sampled once a minute; 1 when it is unknown.</summary>
    public static float GetUBatteryLevel() => Helper.UBatterLevel;

    /// <summary>Always "Unknown"; the publisher's is GameCore.KavoSDK.GetAppID.</summary>
    public static string GetAppID() => Helper.AppID;

    /// <summary>The network at start-up: 0 none, 2 2G, 3 3G, 4 4G, 5 Wi-Fi or cable.</summary>
    public static int GetNetType() => Helper.NetTypeInt;

    /// <summary>The same as GetNetType.</summary>
    public static int GetNetTypeInt() => Helper.NetTypeInt;

    /// <summary>The network at start-up: "NONE", "2G", "3G", "4G" or "WIFI".</summary>
    public static string GetNetTypeStr() => Helper.NetTypeStr;

    /// <summary>The first five digits of the IMSI, which give country and carrier. Off Android, 46000.</summary>
    public static int GetNetCode() => Helper.NetCode;

    /// <summary>Android only.</summary>
    public static void CopyTextToClipboard(string text) => Helper.CopyTextToClipboard(text);

    /// <summary>Android only; elsewhere it is empty.</summary>
    public static string GetTextFromClipboard() => Helper.GetTextFromClipboard();

    /// <summary>Ends the app and starts it again. Android only; elsewhere it logs a warning.</summary>
    public static void ReStart() => Helper.ReStart();

    /// <summary>Calls a method of the Android activity with these arguments. Elsewhere it does nothing.</summary>
    public static void AndroidVoidCall(string method, string[]? arguments = null) =>
        Helper.AndroidVoidCall(method, arguments ?? []);

    /// <summary>The same for a method that gives an integer. Elsewhere it gives 0.</summary>
    public static int AndroidIntCall(string method, string[]? arguments = null) =>
        Helper.AndroidIntCall(method, arguments ?? []);

    /// <summary>The same for a method that gives a text. Elsewhere it gives an empty one.</summary>
    public static string AndroidStringCall(string method, string[]? arguments = null) =>
        Helper.AndroidStringCall(method, arguments ?? []);
}
