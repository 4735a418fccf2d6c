using Mox.Audio;

namespace Mox.CPNT;

/// <summary>Plays a clip, as a Sound of the AudioManager, whenever its object is clicked.</summary>
public sealed class UIClickSound : UIComponent
{
    internal AudioClip? clip;

    /// <summary>A place for the game to keep a setting. The clicks follow the AudioManager's Sound volume.</summary>
    public static float globalVolume { get; set; } = 1;

    /// <summary>A place for the game to keep a setting. The clicks follow the AudioManager's Sound switch.</summary>
    public static bool globalEnabled { get; set; } = true;

    protected override void OnClick(PointerEvent pointer)
    {
        if (clip is { IsAlive: true })
            AudioManager.PlayClip(AudioType.Sound, clip);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        clip = null;
    }
}
