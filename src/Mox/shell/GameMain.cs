using GameTRD;
using Mox.Asset;
using Mox.Audio;
using Mox.Binding;
using Mox.Cam;
using Mox.Event;
using Mox.Load;
using Mox.Lua;
using Mox.Net;
using Mox.Platform;
using Mox.UI;
using Mox.Util;

namespace GameCore;

/// <summary>
/// The entry point, on the root of the start scene. It builds the client there and starts the scripts.
/// </summary>
internal sealed class GameMain : Component
{
    private const string MainScript = "Main.lua";
    private const int FailureStatus = 1;

    /// <summary>When scripts go back to the start scene, the client that is running stays the only one.</summary>
    protected override void OnCreate()
    {
        if (LuaManager.Instance is null)
            return;

        enabled = false;
        sceneObject.Destroy();
    }

    protected override void OnStart() => QuitOnFailure(() =>
    {
        // Inside the script manager's creation hook, a failure would be logged and passed over.
        LuaLibrary.EnsureLoaded();

        sceneObject.KeepAcrossScenes();
        sceneObject.AddComponent(BaseHelper.TypeFor(Application.platform));
        AddManagers();
        SetEngineOptions();
        WireManagers();
        LoadBG();

        if (Application.isEditor)
            LoadAndRunEditor();
        else
            LoadAndRunMobile();
    });

    private static void QuitOnFailure(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            if (error is IOException or UnauthorizedAccessException)
                Log.Error(error.Message);
            else
                Log.Exception(error);
            Application.Quit(FailureStatus);
        }
    }

    private static void SetEngineOptions()
    {
        Time.timeScale = 1;
        Application.runInBackground = true;
        Screen.KeepAwake(true);
    }

    /// <summary>
    /// Shows the loading picture, if the start scene has a place for it. The second bundle is only put in the
    /// cache, for the scripts.
    /// </summary>
    private static void LoadBG()
    {
        ReadAndUnpack("loadbg.vesk");
        if (UIUtil.FindCImage(UIManager.GetRoot(), "MainBG") is { } image)
        {
            DebugUtil.Log(image);
            DebugUtil.Log("LoadBG2");
            image.sprite = UIUtil.GetSpriteCP("loadbg.vesk/LoadBG");
        }

        ReadAndUnpack("mainbg.vesk");
    }

    /// <summary>A game need not have the bundle, so its absence is not worth a warning.</summary>
    private static void ReadAndUnpack(string bundle)
    {
        LoadManager.Instance.ReadBundleFromStream(bundle, tellsMissing: false);
        CacheManager.UnPackAB(bundle);
    }

    private static void LoadAndRunEditor()
    {
        string root = BaseConfig.ScriptPath;
        Dictionary<string, byte[]> scripts = [];
        foreach (string file in Directory.GetFiles(root, ScriptArchive.ScriptPattern, SearchOption.AllDirectories))
            scripts.Add(PathUtil.ToSame(file[(root.Length + 1)..]), File.ReadAllBytes(file));
        RunScripts(scripts, root);
    }

    /// <summary>
    /// An archive in the store directory is read at once; the one in the package comes in a later frame. A stored
    /// archive that cannot be used gives way to the package's, or no start would get past it.
    /// </summary>
    private static void LoadAndRunMobile()
    {
        bool isStored = LoadManager.HasStoreFile(ScriptArchive.FileName);
        try
        {
            LoadManager.LoadBytes(ScriptArchive.FileName, content => QuitOnFailure(() =>
            {
                if (!isStored)
                    RunScripts(ScriptArchive.Unpack(content), ScriptArchive.FileName);
                else if (UnpackStored(content, out string? problem) is { } scripts)
                    RunScripts(scripts, ScriptArchive.FileName);
                else
                    RunShippedScripts(problem!);
            }));
        }
        catch (Exception error) when (isStored)
        {
            // The callback deals with its own failures: this one came of reading the stored file.
            RunShippedScripts($"the script archive could not be read: {error.Message.TrimEnd('.')}");
        }
    }

    /// <summary>Removes the stored archive, which has a problem, and runs the package's in its place.</summary>
    private static void RunShippedScripts(string problem)
    {
        string stored = LoadManager.ToStorePath(ScriptArchive.FileName);
        LoadTask.Discard(stored, $"{stored}: {problem}; the scripts in the package are run instead");
        LoadManager.Instance.LoadFromStream(ScriptArchive.FileName, shipped =>
            QuitOnFailure(() => RunScripts(ScriptArchive.Unpack(shipped), ScriptArchive.FileName)));
    }

    /// <summary>
    /// The scripts of a stored archive, or null and why they cannot be started. Whatever goes wrong is the stored
    /// file's fault, which the package's archive can stand in for; running out of memory on it included.
    /// </summary>
    private static Dictionary<string, byte[]>? UnpackStored(byte[] content, out string? problem)
    {
        try
        {
            Dictionary<string, byte[]>? scripts = ScriptArchive.TryUnpack(content, out problem);
            if (scripts is null || scripts.ContainsKey(MainScript))
                return scripts;

            problem = $"the script archive has no {MainScript}, which a game starts with";
            return null;
        }
        catch (Exception error)
        {
            problem = $"the script archive could not be unpacked: {error.Message.TrimEnd('.')}";
            return null;
        }
    }

    /// <summary>Registers the scripts and starts them, unless the one that they start with is missing.</summary>
    /// <param name="scripts">The scripts by their paths.</param>
    /// <param name="source">The folder or the archive that they come from, as a message names it.</param>
    private static void RunScripts(Dictionary<string, byte[]> scripts, string source)
    {
        if (!scripts.ContainsKey(MainScript))
            throw new DataException(source, MissingMain(scripts.Keys));

        LuaManager.AddFiles(scripts);
        LuaManager.InitAndRun(MainScript);
    }

    /// <summary>What to say of scripts, named by their paths, among which there is no Main.lua.</summary>
    internal static string MissingMain(IEnumerable<string> scripts)
    {
        // A disk that ignores case would open main.lua for Main.lua, but the registry never does.
        string? nearMiss = scripts.FirstOrDefault(key => key.Equals(MainScript, StringComparison.OrdinalIgnoreCase));
        return $"there is no {MainScript}, which a game starts with"
            + (nearMiss is null ? "" : $"; there is {nearMiss}, but script names are case-sensitive");
    }

    /// <summary>The order is also that of their work within a frame.</summary>
    private void AddManagers()
    {
        sceneObject.AddComponent<LuaManager>();
        sceneObject.AddComponent<EventManager>();
        sceneObject.AddComponent<CacheManager>();
        sceneObject.AddComponent<PoolManager>();
        sceneObject.AddComponent<LoadManager>();
        sceneObject.AddComponent<NetManager>();
        sceneObject.AddComponent<SceneManager>();
        sceneObject.AddComponent<UIManager>();
        sceneObject.AddComponent<CameraManager>();
        sceneObject.AddComponent<AudioManager>();
        sceneObject.AddComponent<VoiceMsgHelper>();
    }

    private void WireManagers()
    {
        PoolManager.Instance.SetCache(CacheManager.Instance);
        PoolManager.Instance.SetRoot(Child("Pool"));

        LoadManager.Instance.SetCache(CacheManager.Instance);
        LoadManager.SetPath(BaseConfig.StorePath, BaseConfig.StreamPath);

        UIManager.Instance.SetRoot(Child("Canvas") as UIRect
            ?? throw new DataException(StartScene.FileName, "\"Canvas\" needs a \"rect\", to be a UI rectangle"));

        CameraManager.Instance.SetMapCamera(Child("MapCamera"));
        CameraManager.Instance.SetStoryCamera(Child("StoryCamera"));
        CameraManager.Instance.SetUICamera(Child("UICamera"));
        CameraManager.Instance.SetShadowCamera(Child("ShadowCamera"));
        StartScene.SetUpBareCameras(CameraManager.Instance);
    }

    private Transform Child(string childName) => transform.Find(childName)
        ?? throw new DataException(StartScene.FileName, $"\"{name}\" needs a child named \"{childName}\"");
}
