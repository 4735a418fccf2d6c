namespace Engine;

/// <summary>The names of the 32 layers: the built-in ones and those of the game's Engine.json.</summary>
public static class Layers
{
    internal const int Count = 32;

    /// <summary>The number of the layer with this name, or -1.</summary>
    public static int Find(string name) => World.Current.Options.Settings.Layers.GetValueOrDefault(name, -1);

    /// <summary>Whether a mask has the bit of a layer set.</summary>
    internal static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
