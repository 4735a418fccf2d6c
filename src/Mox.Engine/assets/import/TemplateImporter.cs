namespace Engine;

internal static class TemplateImporter
{
    public static void Import(AssetSource source)
    {
        DataNode data = source.ReadJson();
        source.AddLinked(source.Name, assets => SceneReader.ReadTemplate(data, source.GameSettings, assets));
    }
}
