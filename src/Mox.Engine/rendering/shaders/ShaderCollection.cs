namespace Engine;

/// <summary>A list of shaders to compile ahead of their first use, while a loading picture hides the pause.</summary>
/// <remarks>Its file is NAME.shaders.json: <c>{"shaders": ["Mox/Lit", "effects.vesk/Water"]}</c>.</remarks>
public sealed class ShaderCollection : Asset
{
    private readonly List<Shader> _shaders = [];

    private ShaderCollection()
    {
    }

    /// <summary>Compiles those that have not been compiled yet.</summary>
    public void WarmUp()
    {
        EnsureAlive();
        foreach (Shader shader in _shaders.Where(shader => shader.IsAlive))
            World.Current.Rendering.Device?.Prepare(shader);
    }

    internal static void Import(AssetSource source)
    {
        DataNode data = source.ReadJson();
        source.AddLinked(source.Name, assets =>
        {
            var collection = new ShaderCollection();
            foreach ((string key, DataNode value) in data.Members())
            {
                if (key == "shaders")
                    collection._shaders.AddRange(
                        value.Items().Select(item => item.AsAsset<Shader>(assets)).OfType<Shader>());
                else
                    value.Report("unknown key; expected shaders");
            }

            return collection;
        });
    }
}
