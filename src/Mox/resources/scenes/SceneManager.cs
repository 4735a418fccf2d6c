namespace Mox.Load;

/// <summary>The game's scene switcher. Add the bundles that a scene needs, then switch to it by name.</summary>
public sealed class SceneManager : LoadScene
{
    public static SceneManager Instance { get; private set; } = null!;

    /// <summary>Adds a bundle to those that the next switch loads.</summary>
    public static void AddPath(string path) => Instance.paths.Add(path);

    public static void AddPaths(string[] paths) => Instance.paths.AddRange(paths);

    /// <summary>Forgets the bundles that were added for the next switch.</summary>
    public static void ClearPaths() => Instance.paths.Clear();

    /// <summary>
    /// Shows the scene `temp`, loads the bundles, then shows the scene `name`. With no `temp` only the bundles are
    /// loaded and the events raised: the running scene stays.
    /// </summary>
    public static void LoadByName(string name, string? temp = null)
    {
        Instance.SetTempScene(temp);
        Instance.Load(name);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null!;
    }
}
