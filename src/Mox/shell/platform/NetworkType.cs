namespace Mox.Platform;

internal enum NetworkType
{
    NT_NONE,
    NT_WWAN,
    NT_2G,
    NT_3G,
    NT_4G,
    NT_WIFI,
}
