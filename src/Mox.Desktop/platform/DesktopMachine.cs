using System.IO.Hashing;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Text;
using static SDL.SDL3;

namespace Mox.Desktop;

/// <summary>Finds out the facts of the machine that the program runs on.</summary>
internal static class DesktopMachine
{
    public static DeviceFacts Describe() => new()
    {
        Id = MakeId(),
        Model = ReadModel(),
        OperatingSystem = RuntimeInformation.OSDescription,
        SystemMegabytes = SDL_GetSystemRAM(),
        Network = NetworkInterface.GetIsNetworkAvailable() ? NetworkLink.Local : NetworkLink.None,
        ReadBatteryLevel = ReadBatteryLevel,
    };

    // The system's own identifier is not meant to leave the machine, so games get a digest of it.
    private static string MakeId()
    {
        string identity = $"Mox {ReadLine("/etc/machine-id")} {Environment.MachineName}";
        return Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(identity)));
    }

    private static string ReadModel()
    {
        const string Firmware = "/sys/class/dmi/id/";
        string model = $"{ReadLine(Firmware + "sys_vendor")} {ReadLine(Firmware + "product_name")}".Trim();
        return model.Length > 0 ? model : $"Desktop {RuntimeInformation.OSArchitecture}";
    }

    private static unsafe float ReadBatteryLevel()
    {
        int percent = -1;
        SDL_GetPowerInfo(null, &percent);
        return percent < 0 ? -1 : percent / 100f;
    }

    private static string ReadLine(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllText(file).Trim() : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
