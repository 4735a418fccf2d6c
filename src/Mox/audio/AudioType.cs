namespace Mox.Audio;

/// <summary>The kinds of sound that have a volume and a switch of their own.</summary>
public enum AudioType
{
    Music,
    Sound,
    Voice,
}
