namespace Mox.Platform;

internal sealed class WinHelper : BaseHelper;
