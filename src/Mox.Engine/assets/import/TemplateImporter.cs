namespace Engine;

internal static class TemplateImporter
{
    public static void Import(AssetSource source)
    {
        DataNode data = source.ReadJson();

        // Templates may name each other, so one can be found before its own references are in place.
        source.AddLinked(source.Name, assets =>
            SceneReader.ReadTemplate(data, source.GameSettings, assets, root => source.Entries[0].Made = root));
    }
}
