namespace Mox.Asset;

/// <summary>
/// The game's asset cache. A key is a bundle's path, such as "ui/main.vesk", or that and an asset's name, such as
/// "ui/main.vesk/Icon". The getters give nil when the bundle is not loaded or has no such asset, and a warning says so
/// once for the key: with the nearest names that a loaded bundle holds, or the nearest bundle that is loaded.
/// </summary>
public sealed class CacheManager : AssetCache
{
    public static CacheManager Instance { get; private set; } = null!;

    /// <summary>The object of a key, as the given class.</summary>
    public static T? GetByType<T>(string path) where T : EngineObject => Instance.Get<T>(path);

    /// <summary>A new copy of the template or material of a key.</summary>
    public static T? CloneByType<T>(string path) where T : EngineObject => Instance.Clone<T>(path);

    /// <summary>The list of bundles, whose key is "manifest.ve/Manifest".</summary>
    public static BundleManifest? GetManifest(string path) => Instance.Get<BundleManifest>(path);

    /// <summary>A loaded bundle.</summary>
    public static Bundle? GetAB(string path) => Instance.Get<Bundle>(path);

    /// <summary>A template. It is in no scene; CloneGO makes an object of it.</summary>
    public static SceneObject? GetGO(string path) => Instance.Get<SceneObject>(path);

    public static Sprite? GetSprite(string path) => Instance.Get<Sprite>(path);

    /// <summary>A material that all its users share; CloneMaterial gives one to change.</summary>
    public static Material? GetMaterial(string path) => Instance.Get<Material>(path);

    public static AnimClip? GetAnimClip(string path) => Instance.Get<AnimClip>(path);

    public static Shader? GetShader(string path) => Instance.Get<Shader>(path);

    public static Font? GetFont(string path) => Instance.Get<Font>(path);

    public static AudioClip? GetAudioClip(string path) => Instance.Get<AudioClip>(path);

    public static TextData? GetText(string path) => Instance.Get<TextData>(path);

    /// <summary>A new object at the top of the scene, copied from a template.</summary>
    public static SceneObject? CloneGO(string path) => Instance.Clone<SceneObject>(path);

    /// <summary>A new material, copied from a cached one.</summary>
    public static Material? CloneMaterial(string path) => Instance.Clone<Material>(path);

    /// <summary>Gives every asset of a loaded bundle its entry.</summary>
    public static void UnPackAB(string path) => Instance.UnPack(path);

    /// <summary>The same as UnPackAB, spread over the next frames.</summary>
    public static void UnPackABAsync(string path) => Instance.StartRoutine(Instance.UnPackAsync(path));

    /// <summary>Compiles the shaders that a .shaders.json asset lists, so that their first use is not slow.</summary>
    public static void WarmUpSVC(string path)
    {
        if (Instance.Get<ShaderCollection>(path, reportsMiss: false) is not { } shaders)
            return;
        shaders.WarmUp();
        Log.Info($"ShaderVariantCollection {shaders.name} WarmUp");
    }

    /// <summary>Changes the level of an entry and, for a bundle, of its assets.</summary>
    public static void SetLev(string path, int level) => Instance.SetLevel(path, level);

    /// <summary><see cref="SetLev"/> for several entries.</summary>
    public static void SetLevs(string[] paths, int level) => Instance.SetLevels(paths, level);

    /// <summary>Changes the level of every entry whose key contains the text.</summary>
    public static void SetLevByContains(string contains, int level) => Instance.SetLevelByContains(contains, level);

    /// <summary>Sets the level that a bundle gets whenever it is loaded.</summary>
    public static void SetDefLev(string path, int level) => Instance.SetDefaultLevel(path, level);

    /// <summary><see cref="SetDefLev"/> for several bundles.</summary>
    public static void SetDefLevs(string[] paths, int level) => Instance.SetDefaultLevels(paths, level);

    /// <summary>Forgets every level that <see cref="SetDefLev"/> has set.</summary>
    public static void ClearDefLevs() => Instance.ClearDefaultLevel();

    /// <summary>Stores any object under a key, at a level.</summary>
    public static void SetObj(string path, EngineObject? obj, int level) => Instance.Set(path, obj, level);

    /// <summary>Removes an entry. A bundle is unloaded, and its assets are destroyed.</summary>
    public static void UnSetObj(string path) => Instance.UnSet(path);

    /// <summary>Removes every entry of a level.</summary>
    public static void UnSetByLevel(int level) => Instance.UnSet(level);

    /// <summary>Whether the key has an entry. An asset has one once it is read or unpacked.</summary>
    public static bool HasObj(string path) => Instance.Has(path);

    /// <summary>Logs every entry.</summary>
    public static void Debug() => Instance.DebugShow();

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null!;
    }
}
