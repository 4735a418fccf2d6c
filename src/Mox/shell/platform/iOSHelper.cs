namespace Mox.Platform;

internal sealed class iOSHelper : BaseHelper;
