using Mox.Asset;
using Mox.Base;

namespace Mox.Audio;

/// <summary>
/// Plays music, sounds and voices, each type with its own volume and switch. Every run starts with all of them on
/// at full volume.
/// </summary>
public sealed class AudioManager : USingleton<AudioManager>
{
    private const float EmptyChannelSeconds = 1;

    private readonly float[] volumes = [1, 1, 1];
    private readonly bool[] enableds = [true, true, true];
    private readonly Queue<AudioPlayer> sourceQueue = new();
    private readonly List<AudioClr> clrList = [];

    // The channels of PlayClip. Players keep real time, and so does their end: a time scale of 0 must not keep them.
    private readonly List<(AudioClr Channel, double SilentUntil)> temporaries = [];

    // Enough for every mistyped sound of a game; a script that asks for a new one each frame is warned of no further.
    private const int MostMissingSounds = 256;

    // The sounds that PlayTempSound could not find, each warned of once.
    private readonly HashSet<int> missingSounds = [];

    private SoundListener? listener;
    private AudioClr? musicClr;
    private AudioClr? voiceClr;

    /// <summary>
    /// Switches a type on or off. What is playing is paused, and goes on when it is switched on again.
    /// </summary>
    public static void SetEnabled(AudioType type, bool on)
    {
        Running.enableds[IndexOf(type)] = on;
        Running.UpdateSetting();
    }

    /// <summary>Sets the volume of a type, held to 0..1, for what is playing too.</summary>
    public static void SetVolume(AudioType type, float volume)
    {
        Running.volumes[IndexOf(type)] = Maths.Saturate(volume);
        Running.UpdateSetting();
    }

    public static bool GetEnabled(AudioType type) => Running.enableds[IndexOf(type)];

    public static float GetVolume(AudioType type) => Running.volumes[IndexOf(type)];

    /// <summary>Loops a piece of music in place of the last. Its bundle, see GetMusicABPath, must be loaded.</summary>
    public static void PlayMusic(int id) => Running.musicClr!.PlayPath(GetMusicGOPath(id), loop: true);

    /// <summary>Plays a clip once, in place of the last voice.</summary>
    public static void PlayVoice(AudioClip? clip) => Running.voiceClr!.PlayClip(clip, loop: false);

    /// <summary>
    /// Plays a sound once, over whatever else plays. Its bundle, see GetSoundABPath, must be loaded; a warning says so
    /// the first time that a sound is not to be had.
    /// </summary>
    public static void PlayTempSound(int id)
    {
        AudioManager manager = Running;
        string path = GetSoundGOPath(id), bundle = GetSoundABPath(id);
        AudioClip? clip = CacheManager.Instance.Get<AudioClip>(path, reportsMiss: false);
        if (clip is null && manager.missingSounds.Count < MostMissingSounds && manager.missingSounds.Add(id))
        {
            string why = CacheManager.Instance.Has(bundle)
                ? CacheManager.Instance.ExplainMiss(path, typeof(AudioClip))
                : $"load its bundle \"{bundle}\" first";
            Log.Warning($"PlayTempSound({id}) plays nothing: {why}.");
        }

        PlayClip(AudioType.Sound, clip);
    }

    /// <summary>
    /// Plays a clip once, over whatever else plays, with the volume and switch of a type. It is heard in full whatever
    /// the time scale, and its channel goes when it has been.
    /// </summary>
    public static void PlayClip(AudioType type, AudioClip? clip)
    {
        AudioManager manager = Running;
        AudioClr channel = AudioClr.Create(manager.sceneObject, type);
        channel.PlayClip(clip, loop: false);

        // One that plays nothing, with no clip or with its type off, lasts as long as it would have been heard.
        float lasting = channel.length > 0 ? channel.length : EmptyChannelSeconds;
        manager.temporaries.Add((channel, channel.isPlaying ? 0 : Time.realTime + lasting));
    }

    /// <summary>The bundle to load before PlayMusic: "audio/music/ID.vesk".</summary>
    public static string GetMusicABPath(int id) => $"audio/music/{id}.vesk";

    /// <summary>The bundle to load before PlayTempSound: "audio/sound/ID.vesk".</summary>
    public static string GetSoundABPath(int id) => $"audio/sound/{id}.vesk";

    internal static string GetMusicGOPath(int id) => $"{GetMusicABPath(id)}/{id}";

    internal static string GetSoundGOPath(int id) => $"{GetSoundABPath(id)}/{id}";

    internal static int IndexOf(AudioType type) => type is >= AudioType.Music and <= AudioType.Voice
        ? (int)type
        : throw new ArgumentException($"There is no audio type {type}; expected Music 0, Sound 1 or Voice 2.");

    /// <summary>Lends out the player that has been free the longest, or a new one.</summary>
    internal AudioPlayer GetSource(AudioType type)
    {
        if (!sourceQueue.TryDequeue(out AudioPlayer? player))
        {
            player = sceneObject.AddComponent<AudioPlayer>();
            player.playOnEnable = false;
        }

        player.volume = GetVolume(type);
        return player;
    }

    internal void FreeSource(AudioPlayer? player)
    {
        if (player is not { IsAlive: true })
            return;
        player.clip = null;
        sourceQueue.Enqueue(player);
    }

    internal void AddClr(AudioClr channel) => clrList.Add(channel);

    internal void DelClr(AudioClr channel) => clrList.Remove(channel);

    internal void UpdateSetting()
    {
        // A channel on an object that was never active is destroyed without a hook in which to leave.
        clrList.RemoveAll(channel => !channel.IsAlive);
        foreach (AudioClr channel in clrList)
        {
            channel.volume = GetVolume(channel.type);
            channel.enable = GetEnabled(channel.type);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        listener = sceneObject.GetOrAdd<SoundListener>();
        musicClr = AudioClr.Create(sceneObject, AudioType.Music);
        voiceClr = AudioClr.Create(sceneObject, AudioType.Voice);
    }

    protected override void OnFrame()
    {
        for (int i = temporaries.Count - 1; i >= 0; i--)
        {
            (AudioClr channel, double silentUntil) = temporaries[i];
            if (channel.IsAlive && !(channel.HasEnded && Time.realTime >= silentUntil))
                continue;
            temporaries.RemoveAt(i);
            channel.DestroyImmediate();
        }
    }

    protected override void OnDestroy()
    {
        listener?.DestroyImmediate();
        musicClr?.DestroyImmediate();
        voiceClr?.DestroyImmediate();
        (listener, musicClr, voiceClr) = (null, null, null);
        sourceQueue.Clear();
        clrList.Clear();
        temporaries.Clear();
        base.OnDestroy();
    }
}
