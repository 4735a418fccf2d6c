namespace Mox.Load;

/// <summary>The events of a scene switch, in their order.</summary>
public static class LoadEvent
{
    /// <summary>The temporary scene, if any, is in place. The payload is the target scene's name.</summary>
    public const string SCENE_ON_INIT = "SCENE_ON_INIT";

    /// <summary>The scene's bundles are loading. The payload is the progress, from 0 to 1.</summary>
    public const string SCENE_ON_LOADING = "SCENE_ON_LOADING";

    /// <summary>The scene's bundles are loaded. The payload is its name.</summary>
    public const string SCENE_ON_LOADED = "SCENE_ON_LOADED";

    /// <summary>The scene has been in place for a frame. The payload is its name.</summary>
    public const string SCENE_ON_READY = "SCENE_ON_READY";
}
