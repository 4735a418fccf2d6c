namespace Engine;

/// <summary>The way by which a machine reaches the network.</summary>
internal enum NetworkLink
{
    None,
    Carrier,

    /// <summary>Wi-Fi or cable.</summary>
    Local,
}
