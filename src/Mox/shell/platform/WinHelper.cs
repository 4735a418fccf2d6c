namespace Mox.Platform;

/// <summary>The platform helper on Windows, which has no native side.</summary>
internal sealed class WinHelper : BaseHelper;
