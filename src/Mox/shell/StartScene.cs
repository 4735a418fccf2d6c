using Mox.Binding;
using Mox.Cam;

namespace GameCore;

/// <summary>The scene that a game begins in: its own, or else the built-in one.</summary>
internal static class StartScene
{
    public const string Name = "Start";
    public const string FileName = Name + ".scene.json";

    private const float UICameraDepth = 10;

    /// <summary>Brings it into a world. Its <see cref="GameMain"/> starts in the next frame.</summary>
    /// <exception cref="DataException">The game's own start scene has mistakes.</exception>
    public static void Load(World world)
    {
        ComponentType.Include(typeof(StartScene).Assembly);

        world.Assets.StreamDirectory = BaseConfig.StreamPath;
        List<string> mistakes = [];
        List<SceneObject> roots = Open(mistakes.Add) is { } data
            ? Read(data, world.Options.Settings, world.Assets.ResolveOrOpen)
            : [];
        if (mistakes.Count > 0)
            throw new DataException(mistakes);

        world.Scene.Replace(Name, roots);
    }

    /// <summary>Reads it as any scene is read, but also reports that nothing in it would start the game.</summary>
    public static List<SceneObject> Read(DataNode scene, GameSettings settings, AssetResolver assets)
    {
        List<SceneObject> roots = SceneReader.ReadScene(scene, settings, assets);
        if (!roots.Exists(root => root.GetComponent<GameMain>() is not null))
            scene.Report($"the start scene needs a topmost object with the component {typeof(GameMain).FullName}");
        return roots;
    }

    /// <summary>
    /// Cameras that a scene lists without settings would each wipe out the map's picture. They are given the parts that
    /// they play in the built-in scene.
    /// </summary>
    public static void SetUpBareCameras(CameraManager cameras)
    {
        Bare(cameras.storyCamera)?.enabled = false;
        Bare(cameras.shadowCamera)?.enabled = false;
        if (Bare(cameras.uiCamera) is { } ui)
        {
            ui.depth = UICameraDepth;
            ui.clearMode = ClearMode.Depth;
            ui.cullingMask = 1 << Layers.Find("UI");
        }

        static Camera? Bare(Camera? camera) =>
            camera is { depth: 0, clearMode: ClearMode.Color, cullingMask: -1, target: null }
            && camera.backgroundColor == Color.black ? camera : null;
    }

    private static DataNode? Open(Action<string> report)
    {
        var scenes = new SceneFolder(Application.dataPath);
        return scenes.Has(Name)
            ? scenes.Open(Name, report)
            : DataNode.Open(FileName, EmbeddedFile.Read(typeof(StartScene).Assembly, FileName), report);
    }
}
