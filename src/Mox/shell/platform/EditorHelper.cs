namespace Mox.Platform;

/// <summary>The editor's platform helper. It has no native side.</summary>
internal sealed class EditorHelper : BaseHelper;
