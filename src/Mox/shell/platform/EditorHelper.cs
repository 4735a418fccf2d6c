namespace Mox.Platform;

internal sealed class EditorHelper : BaseHelper;
