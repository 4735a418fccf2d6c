namespace Engine;

/// <summary>A scene that is being read in the background. One that is never entered changes nothing.</summary>
internal sealed class SceneRequest : BackgroundLoad<DataNode?>
{
    private readonly string _name;
    private DataNode? _data;

    public SceneRequest(string name)
    {
        _name = name;
        var scenes = new SceneFolder(Application.dataPath);
        Begin(() => scenes.Open(name, Log.Error));
    }

    /// <summary>Whether there is a scene of this name, which a request could read. One that is not is reported.</summary>
    public static bool Exists(string name, Action<string> report)
    {
        var scenes = new SceneFolder(Application.dataPath);
        if (scenes.Has(name))
            return true;
        report($"There is no scene \"{name}\"; expected the file {scenes.FileOf(name)}.");
        return false;
    }

    /// <summary>Whether the scene could be read, once the request is done. One that could not has been reported.</summary>
    public bool IsRead => _data is not null;

    /// <summary>Puts it in place of the running scene, which stays if this one could not be read.</summary>
    public void Enter()
    {
        World world = World.Current;
        if (_data is { } data)
            world.Scene.Replace(_name, SceneReader.ReadScene(data, world.Options.Settings, world.Assets.Resolve));
    }

    protected override void Finish(DataNode? result) => _data = result;
}
