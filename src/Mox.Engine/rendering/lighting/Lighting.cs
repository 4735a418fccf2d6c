/*
 * Keeps the enabled lights and scene settings, which add and remove themselves, and answers what
 * lights a layer; LightOn returns what the last Refresh worked out, while Ambient and Lightmap
 * read the settings directly.
 */
namespace Engine;

/// <summary>Decides which light falls on what.</summary>
internal sealed class Lighting
{
    public static readonly Color DefaultAmbient = new(0.42f, 0.44f, 0.5f);

    private readonly Sunlight[] _byLayer = new Sunlight[Layers.Count];

    public List<Light> Lights { get; } = [];
    public List<SceneLighting> Settings { get; } = [];

    public Color Ambient => Settings is [.., var settings] ? settings.ambient : DefaultAmbient;

    /// <summary>Takes in the lights as they are now.</summary>
    public void Refresh()
    {
        // Once any light is enabled, a layer that none reaches stays black.
        Array.Fill(_byLayer, Lights.Count == 0 ? Sunlight.Default : default);
        foreach (Light light in Lights)
        {
            Sunlight shed = light.Sunlight;
            for (int layer = 0; layer < _byLayer.Length; layer++)
            {
                // The comparison is strict, so of equally strong lights the one earlier in the
                // list wins.
                if (Layers.Contains(light.cullingMask, layer) && shed.Color.Length() > _byLayer[layer].Color.Length())
                    _byLayer[layer] = shed;
            }
        }
    }

    public Sunlight LightOn(int layer) => _byLayer[layer];

    public Texture? Lightmap(int index)
    {
        if (index < 0 || Settings is not [.., var settings])
            return null;

        return settings.lightmaps.ElementAtOrDefault(index) is { IsAlive: true } map ? map : null;
    }
}
