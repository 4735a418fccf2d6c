namespace Mox.Platform;

/// <summary>The kind of network that a device is on. Scripts see the numbers, and the names without "NT_".</summary>
internal enum NetworkType
{
    NT_NONE,
    NT_WWAN,
    NT_2G,
    NT_3G,
    NT_4G,
    NT_WIFI,
}
