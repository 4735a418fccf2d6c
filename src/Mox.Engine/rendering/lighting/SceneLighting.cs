namespace Engine;

/// <summary>A scene's ambient light and lightmaps. Of several, the one that was enabled last counts.</summary>
public sealed class SceneLighting : Component
{
    /// <summary>The light on surfaces that no directional light reaches.</summary>
    public Color ambient = Lighting.DefaultAmbient;

    /// <summary>The pictures of baked light that renderers choose from by their lightmapIndex.</summary>
    public Texture?[] lightmaps { get; set => field = value ?? []; } = [];

    protected override void OnEnable() => World.Current.Rendering.Lighting.Settings.Add(this);

    protected override void OnDisable() => World.Current.Rendering.Lighting.Settings.Remove(this);
}
