namespace GameCore;

/// <summary>The scene that a game begins in: its own, or else the built-in one.</summary>
internal static class StartScene
{
    public const string Name = "Start";
    public const string FileName = Name + ".scene.json";

    /// <summary>Brings it into a world. Its <see cref="GameMain"/> starts in the next frame.</summary>
    /// <exception cref="DataException">The game's own start scene has mistakes.</exception>
    public static void Load(World world)
    {
        ComponentType.Include(typeof(StartScene).Assembly);

        List<string> mistakes = [];
        var scenes = new SceneFolder(Application.dataPath);
        DataNode? data = scenes.Has(Name) ? scenes.Open(Name, mistakes.Add) : DataNode.Open(FileName, ReadBuiltIn(), mistakes.Add);
        List<SceneObject> roots = data is { } scene ? SceneReader.ReadScene(scene, world.Options.Settings, world.Assets.Resolve) : [];
        if (mistakes.Count > 0)
            throw new DataException(mistakes);

        world.Scene.Replace(Name, roots);
    }

    private static byte[] ReadBuiltIn()
    {
        using Stream stream = typeof(StartScene).Assembly.GetManifestResourceStream(FileName)!;
        byte[] content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }
}
