namespace Mox.Platform;

/// <summary>The platform helper on iOS, which has no native side.</summary>
internal sealed class iOSHelper : BaseHelper;
