using Mox.CPNT;

namespace Mox.Base;

public sealed partial class EngineHelper
{
    /// <summary>Plays a clip on the first clip player under a node, and calls back once when it has ended.</summary>
    public static void PlayAnimWithEnd(Transform? root, string name, Action? onEnd) =>
        FirstUnder<ClipPlayer>(root)?.sceneObject.GetOrAdd<AMPlayer>().Play(name, onEnd);

    /// <summary>
    /// Plays a clip on the first clip player under a node. A clip that is already playing just goes on.
    /// </summary>
    public static void PlayAnim(Transform? root, string anim) => KeepPlaying(FirstUnder<ClipPlayer>(root), anim);

    /// <summary>As <see cref="PlayAnim"/>, and makes the player loop its clips from now on.</summary>
    public static void PlayAnimLoop(Transform? root, string anim)
    {
        ClipPlayer? player = FirstUnder<ClipPlayer>(root);
        if (KeepPlaying(player, anim))
            player!.wrapMode = ClipWrap.Loop;
    }

    /// <summary>As <see cref="PlayAnim"/>, on every clip player under a node.</summary>
    public static void PlayAllAnim(Transform? root, string anim)
    {
        foreach (ClipPlayer player in AllUnder<ClipPlayer>(root))
            KeepPlaying(player, anim);
    }

    /// <summary>Whether the first clip player under a node has a clip of this name.</summary>
    public static bool HasAnim(Transform? root, string name) => FirstUnder<ClipPlayer>(root)?.GetClip(name) is not null;

    /// <summary>Adds a clip, under its own name, to the first clip player under a node.</summary>
    public static void AddAnim(Transform? root, AnimClip? clip)
    {
        if (clip is { IsAlive: true })
            FirstUnder<ClipPlayer>(root)?.AddClip(clip);
    }

    /// <summary>Restarts the first particle emitter under a node from no particles.</summary>
    public static void PlayPS(Transform? root, bool withChildren)
    {
        StopPS(root, withChildren, andClear: true);
        FirstUnder<ParticleEmitter>(root)?.Play(withChildren);
    }

    /// <summary>Freezes the first particle emitter under a node.</summary>
    public static void PausePS(Transform? root, bool withChildren) =>
        FirstUnder<ParticleEmitter>(root)?.Pause(withChildren);

    /// <summary>
    /// Stops the first particle emitter under a node. Its live particles finish, unless they are cleared.
    /// </summary>
    public static void StopPS(Transform? root, bool withChildren, bool andClear)
    {
        FirstUnder<ParticleEmitter>(root)?.Stop(withChildren);
        if (andClear)
            ClearPS(root, withChildren);
    }

    /// <summary>Removes the live particles of the first emitter under a node.</summary>
    public static void ClearPS(Transform? root, bool withChildren) =>
        FirstUnder<ParticleEmitter>(root)?.Clear(withChildren);

    private static bool KeepPlaying(ClipPlayer? player, string anim) =>
        player is not null && (player.IsPlaying(anim) || player.Play(anim) is not null);
}
