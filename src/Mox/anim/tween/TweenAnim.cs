namespace Mox.Tween;

/// <summary>Plays the tween clips that a scene or template gives it, on its object's player.</summary>
public sealed class TweenAnim : Component
{
    /// <summary>Whether it plays as soon as it is created.</summary>
    public bool autoPlay = true;

    /// <summary>Whether its clips play together or one by one.</summary>
    public TweenRunType runType = TweenRunType.Parallel;

    /// <summary>Whether it starts over after the last clip.</summary>
    public bool loop;

    internal TweenAnimClip[] clips = [];
    internal Tween? mTween;

    /// <summary>The player that it uses; one is added if the object has none.</summary>
    public Tween tween => mTween is { IsAlive: true } ? mTween : mTween = Tween.CreateSingle(sceneObject);

    public bool isPlaying => tween.isRunning;

    /// <summary>An item for each clip. Changing such an item changes its clip.</summary>
    public TweenItem[] GetItems() => ToItems(clips);

    /// <summary>An item for a copy of each clip.</summary>
    public TweenItem[] CopyItems() => ToItems(clips.Select(clip => clip.Clone()));

    /// <summary>Plays the player's tasks again, or the clips when it has none.</summary>
    public void Play(Action? onFinish = null)
    {
        tween.onFinish = onFinish;
        tween.loop = loop;
        if (tween.HasTask())
            tween.Begin();
        else
            tween.BeginFull(runType, GetItems(), 0, null);
    }

    /// <summary>Plays new items made from the clips. The callback runs after each pass, also when it loops.</summary>
    public void ReloadAndPlay(Action? onFinish = null)
    {
        tween.loop = loop;
        tween.BeginFull(runType, GetItems(), 0, onFinish);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => tween.End();

    /// <summary>Stops, and drops the player's tasks.</summary>
    public void Clear() => tween.Clear();

    protected override void OnCreate()
    {
        if (autoPlay)
            Play();
    }

    private static TweenItem[] ToItems(IEnumerable<TweenAnimClip> clips) =>
        [.. clips.Select(TweenAnimClip.ToItem).OfType<TweenItem>()];
}
