namespace Mox.Base;

/// <summary>Short cuts over the engine: making, finding, activating and destroying objects, and small sums.</summary>
public sealed partial class EngineHelper
{
    /// <summary>"Android", "iOS", "WindowsEditor", "OSXEditor" or "WindowsPlayer".</summary>
    public static string GetRunPlatform() =>
        Application.platform == RunPlatform.IPhonePlayer ? "iOS" : Application.platform.ToString();

    /// <summary>Goes full screen at this width, keeping the present proportions.</summary>
    public static void SetResolution(int width) =>
        Screen.SetResolution(width, (int)(width * ((float)Screen.height / Screen.width)), fullScreen: true);

    /// <summary>
    /// Frees the built-in resources, textures and meshes that nothing uses any more. What Lua has dropped counts as
    /// used until its collector has run. Bundles stay loaded until their cache entries go.
    /// </summary>
    public static void UnLoadAsset()
    {
        World.Current.Assets.Resources.CollectUnused();
        World.Current.Options.Graphics?.FreeOrphans();
    }

    /// <summary>The sprite at a path in Data/Resources, without extension, or nil.</summary>
    public static Sprite? ResLoadSprite(string path) => BuiltIn.Load<Sprite>(path);

    /// <summary>The font at a path in Data/Resources, without extension, or nil.</summary>
    public static Font? ResLoadFont(string path) => BuiltIn.Load<Font>(path);

    /// <summary>The template at a path in Data/Resources, without extension, or nil.</summary>
    public static SceneObject? ResLoadGO(string path) => BuiltIn.Load<SceneObject>(path);

    /// <summary>Runs the framework's garbage collector; Lua's is run by collectgarbage.</summary>
    public static void GCCollect() => GC.Collect();

    /// <summary>Whether an object is nil or destroyed.</summary>
    public static bool IsNullGO(SceneObject? go) => go is not { IsAlive: true };

    /// <summary>Whether a component is nil or destroyed.</summary>
    public static bool IsNullC(Component? component) => component is not { IsAlive: true };

    /// <summary>The id of a component's object; 0 for nil.</summary>
    public static int GetGOIDByC(Component? component) => component is { IsAlive: true } ? component.sceneObject.id : 0;

    /// <summary>Splits a text into its UTF-16 characters.</summary>
    public static string[] StrSplitFont(string text) => [.. text.Select(letter => letter.ToString())];

    /// <summary>Turns spaces into no-break spaces, so that a text does not wrap at them.</summary>
    public static string ReplaceTextSpace(string? text) => text?.Replace(' ', '\u00a0') ?? "";
}
