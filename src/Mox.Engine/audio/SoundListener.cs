namespace Engine;

/// <summary>The game's ear: players are heard only while one is enabled. Where it is makes no difference.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => World.Current.Audio.CountListener(+1);

    protected override void OnDisable() => World.Current.Audio.CountListener(-1);
}
