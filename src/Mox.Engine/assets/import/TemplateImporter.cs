using System.Text.Json;

namespace Engine;

internal static class TemplateImporter
{
    /// <summary>What an object of a template costs, with its transform, its lists and its name, in bytes.</summary>
    public const int ObjectCost = 1024;

    public static void Import(AssetSource source)
    {
        DataNode data = source.ReadJson();

        // Objects cost far more than the few bytes of JSON that describe each, so they count against the budget.
        long count = CountObjects(data.Json);
        if (!source.TrySpend(count * ObjectCost))
        {
            throw new DataException(source.File,
                $"the template \"{source.Name}\" holds {count} objects, more than its bundle may cost");
        }

        // Templates may name each other, so one can be found before its own references are in place.
        source.AddLinked(source.Name, assets =>
            SceneReader.ReadTemplate(data, source.GameSettings, assets, root => source.Entries[0].Made = root));
    }

    /// <summary>The objects that a template's JSON describes: its root and every child, however deep.</summary>
    private static long CountObjects(JsonElement root)
    {
        long count = 0;
        Stack<JsonElement> pending = [];
        pending.Push(root);
        while (pending.TryPop(out JsonElement next))
        {
            if (next.ValueKind != JsonValueKind.Object)
                continue;

            count++;
            if (next.TryGetProperty("children", out JsonElement children) && children.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement child in children.EnumerateArray())
                    pending.Push(child);
            }
        }

        return count;
    }
}
