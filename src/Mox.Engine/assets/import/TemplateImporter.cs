using System.Text;
using System.Text.Json;

namespace Engine;

internal static class TemplateImporter
{
    /// <summary>
    /// What an object of a template costs, with its transform, its lists and its name, in bytes; and what one of its
    /// components costs.
    /// </summary>
    public const int ObjectCost = 1024;

    /// <summary>
    /// The most components that one object may have. Each that is added to an object looks through those that it has,
    /// so that many on one object take time that grows with their number squared.
    /// </summary>
    public const int MaxComponents = 1000;

    private static readonly JsonReaderOptions Syntax =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 };

    public static void Import(AssetSource source)
    {
        // Objects cost far more than the few bytes of JSON that describe each, so they count against the budget.
        // They are counted as the text is read, before a parsed tree of it costs several times the text again.
        (long count, long components, int mostOnOne) = CountObjects(source.Content);
        if (mostOnOne > MaxComponents)
        {
            throw new DataException(source.File, $"the template \"{source.Name}\" has an object of {mostOnOne} "
                + $"components, more than the {MaxComponents} that one may have");
        }

        if (!source.TrySpend((count + components) * ObjectCost))
        {
            string with = components == 0 ? "" : $" and {components} components";
            throw new DataException(source.File,
                $"the template \"{source.Name}\" holds {count} objects{with}, more than its bundle may cost");
        }

        DataNode data = source.ReadJson();

        // Templates may name each other, so one can be found before its own references are in place.
        source.AddLinked(source.Name, assets =>
            SceneReader.ReadTemplate(data, source.GameSettings, assets, root => source.Entries[0].Made = root));
    }

    /// <summary>
    /// The objects that a template's JSON describes: its root and every object in a "children" array, however deep;
    /// the components in their "components" arrays, and the most that one of them lists. Text that is not JSON counts
    /// nothing, and is reported when it is parsed.
    /// </summary>
    private static (long Objects, long Components, int MostOnOne) CountObjects(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json.StartsWith(Encoding.UTF8.Preamble) ? json[3..] : json, Syntax);

        // What is open, and whether it is an object of the template, an array of one's children or of its components.
        // The JSON's own depth bounds it. A component is no object of the template, so its lists never nest in another.
        Stack<(bool IsArray, bool Counts, bool ListsComponents)> open = [];
        (bool children, bool components) names = (false, false);
        long count = 0, components = 0;
        int onThisOne = 0, mostOnOne = 0;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        bool isObject = open.Count == 0 || open.Peek() is (true, true, _);
                        bool isComponent = open.Count > 0 && open.Peek() is (true, _, true);
                        count += isObject ? 1 : 0;
                        components += isComponent ? 1 : 0;
                        onThisOne += isComponent ? 1 : 0;
                        open.Push((false, isObject, false));
                        break;
                    case JsonTokenType.PropertyName:
                        bool ofAnObject = open.Peek() is (false, true, _);
                        names = (ofAnObject && reader.ValueTextEquals("children"u8),
                            ofAnObject && reader.ValueTextEquals("components"u8));
                        break;
                    case JsonTokenType.StartArray:
                        open.Push((true, names.children, names.components));
                        onThisOne = names.components ? 0 : onThisOne;
                        names = (false, false);
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        if (open.Pop() is (true, _, true))
                            mostOnOne = Math.Max(mostOnOne, onThisOne);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            return (0, 0, 0);
        }

        return (count, components, mostOnOne);
    }
}
