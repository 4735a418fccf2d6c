namespace Engine;

/// <summary>The platforms that a client can report.</summary>
public enum RunPlatform
{
    WindowsEditor,
    OSXEditor,
    Android,
    IPhonePlayer,
    WindowsPlayer,
}
