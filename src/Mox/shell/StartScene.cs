using Mox.Binding;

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
        List<SceneObject> roots = Open(mistakes.Add) is { } data
            ? SceneReader.ReadScene(data, world.Options.Settings, world.Assets.Resolve)
            : [];
        if (mistakes.Count > 0)
            throw new DataException(mistakes);

        world.Scene.Replace(Name, roots);
    }

    private static DataNode? Open(Action<string> report)
    {
        var scenes = new SceneFolder(Application.dataPath);
        return scenes.Has(Name)
            ? scenes.Open(Name, report)
            : DataNode.Open(FileName, EmbeddedFile.Read(typeof(StartScene).Assembly, FileName), report);
    }
}
