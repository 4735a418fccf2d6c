namespace Engine;

/// <summary>What is known about the machine that a world runs on.</summary>
internal sealed record DeviceFacts
{
    /// <summary>The same on every run on this machine, and on no other.</summary>
    public string Id { get; init; } = "Unknown";

    /// <summary>The maker, a space and the product.</summary>
    public string Model { get; init; } = "Unknown";

    public string OperatingSystem { get; init; } = "Unknown";
    public int SystemMegabytes { get; init; }
    public NetworkLink Network { get; init; }

    /// <summary>The charge from 0 to 1; negative when it is unknown.</summary>
    public Func<float> ReadBatteryLevel { get; init; } = () => -1;
}
