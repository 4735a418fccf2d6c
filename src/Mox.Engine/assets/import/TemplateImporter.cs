using System.Text;
using System.Text.Json;

namespace Engine;

internal static class TemplateImporter
{
    /// <summary>What an object of a template costs, with its transform, its lists and its name, in bytes.</summary>
    public const int ObjectCost = 1024;

    private static readonly JsonReaderOptions Syntax =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 };

    public static void Import(AssetSource source)
    {
        // Objects cost far more than the few bytes of JSON that describe each, so they count against the budget.
        // They are counted as the text is read, before a parsed tree of it costs several times the text again.
        long count = CountObjects(source.Content);
        if (!source.TrySpend(count * ObjectCost))
        {
            throw new DataException(source.File,
                $"the template \"{source.Name}\" holds {count} objects, more than its bundle may cost");
        }

        DataNode data = source.ReadJson();

        // Templates may name each other, so one can be found before its own references are in place.
        source.AddLinked(source.Name, assets =>
            SceneReader.ReadTemplate(data, source.GameSettings, assets, root => source.Entries[0].Made = root));
    }

    /// <summary>
    /// The objects that a template's JSON describes: its root and every object in a "children" array, however deep.
    /// Text that is not JSON counts nothing, and is reported when it is parsed.
    /// </summary>
    private static long CountObjects(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json.StartsWith(Encoding.UTF8.Preamble) ? json[3..] : json, Syntax);

        // What is open, and whether it is an object of the template or an array of one's children. The JSON's own
        // depth bounds it.
        Stack<(bool IsArray, bool Counts)> open = [];
        bool namesChildren = false;
        long count = 0;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        bool isObject = open.Count == 0 || open.Peek() is (true, true);
                        count += isObject ? 1 : 0;
                        open.Push((false, isObject));
                        break;
                    case JsonTokenType.PropertyName:
                        namesChildren = open.Peek() is (false, true) && reader.ValueTextEquals("children"u8);
                        break;
                    case JsonTokenType.StartArray:
                        open.Push((true, namesChildren));
                        namesChildren = false;
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                }
            }
        }
        catch (JsonException)
        {
            return 0;
        }

        return count;
    }
}
