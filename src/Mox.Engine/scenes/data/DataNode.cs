using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A value in a JSON file that knows where it stands. Reading it as the wrong kind notes a mistake and gives a
/// neutral result, so that one pass finds every mistake in the file.
/// </summary>
internal readonly struct DataNode
{
    private static readonly JsonDocumentOptions Syntax =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 };

    private readonly string _place;
    private readonly Action<string> _report;

    private DataNode(JsonElement json, string place, Action<string> report)
    {
        Json = json;
        _place = place;
        _report = report;
    }

    public JsonElement Json { get; }
    public JsonValueKind Kind => Json.ValueKind;

    /// <summary>Parses a file and hands its top value to a reader.</summary>
    /// <exception cref="DataException">The file is not JSON, or the reader noted mistakes.</exception>
    public static void Read(string file, ReadOnlyMemory<byte> content, Action<DataNode> reader)
    {
        List<string> mistakes = [];
        reader(Open(file, content, mistakes.Add));
        if (mistakes.Count > 0)
            throw new DataException(mistakes);
    }

    /// <summary>
    /// The values of a file, as many as its parsed tree will hold: every key, value and bracket. Text that is not JSON
    /// counts what comes before its first mistake, which its parse reports.
    /// </summary>
    public static long CountValues(ReadOnlySpan<byte> content) => CountValues(content, out _);

    /// <inheritdoc cref="CountValues(ReadOnlySpan{byte})"/>
    /// <param name="content">The file.</param>
    /// <param name="objects">How many of them are objects.</param>
    public static long CountValues(ReadOnlySpan<byte> content, out long objects)
    {
        objects = 0;
        var reader = new Utf8JsonReader(content.StartsWith(Encoding.UTF8.Preamble) ? content[3..] : content,
            new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 });
        long count = 0;
        try
        {
            while (reader.Read())
            {
                count++;
                objects += reader.TokenType == JsonTokenType.StartObject ? 1 : 0;
            }
        }
        catch (JsonException)
        {
            // The parse tells of it.
        }

        return count;
    }

    /// <summary>The top value of a file whose mistakes are reported one by one, as they are found.</summary>
    /// <exception cref="DataException">The file is not JSON.</exception>
    public static DataNode Open(string file, ReadOnlyMemory<byte> content, Action<string> report) =>
        new(Parse(file, content), $"{file}: $", report);

    public void Report(string mistake) => _report($"{_place}: {mistake}");

    public void Expected(string what)
    {
        string found = Kind == JsonValueKind.Object ? "an object" : Json.GetRawText().ReplaceLineEndings(" ");
        Report($"expected {what}, found {(found.Length > 40 ? found[..40] + "..." : found)}");
    }

    /// <summary>The member of an object with this key, if there is one.</summary>
    public DataNode? Member(string key) =>
        Kind == JsonValueKind.Object && Json.TryGetProperty(key, out JsonElement value)
            ? Below(value, $".{key}")
            : null;

    public List<(string Key, DataNode Value)> Members()
    {
        List<(string, DataNode)> members = [];
        if (Is(JsonValueKind.Object, "an object"))
        {
            foreach (JsonProperty member in Json.EnumerateObject())
                members.Add((member.Name, Below(member.Value, $".{member.Name}")));
        }

        return members;
    }

    public List<DataNode> Items()
    {
        List<DataNode> items = [];
        if (Is(JsonValueKind.Array, "an array"))
        {
            foreach (JsonElement item in Json.EnumerateArray())
                items.Add(Below(item, $"[{items.Count}]"));
        }

        return items;
    }

    public string? AsString() => Is(JsonValueKind.String, "a string") ? Json.GetString() : null;

    public bool? AsBool()
    {
        if (Kind is JsonValueKind.True or JsonValueKind.False)
            return Json.GetBoolean();

        Expected("true or false");
        return null;
    }

    public double? AsNumber() => Is(JsonValueKind.Number, "a number") ? Json.GetDouble() : null;

    /// <summary>An array of exactly so many numbers.</summary>
    public float[]? AsFloats(int count)
    {
        if (Kind == JsonValueKind.Array && Json.GetArrayLength() == count
            && Json.EnumerateArray().All(IsFloat))
        {
            return [.. Json.EnumerateArray().Select(item => (float)item.GetDouble())];
        }

        Expected($"an array of {count} numbers");
        return null;
    }

    public Vector2? AsVector2() => AsFloats(2) is { } values ? new Vector2(values) : null;

    public Vector3? AsVector3() => AsFloats(3) is { } values ? new Vector3(values) : null;

    public Vector4? AsVector4() => AsFloats(4) is { } values ? new Vector4(values) : null;

    /// <summary>A colour as web pages write it, or an array of three or four channels from 0 to 1.</summary>
    public Color? AsColor()
    {
        if (Kind == JsonValueKind.Array && Json.GetArrayLength() == 3)
            return AsVector3() is { } rgb ? new Color(rgb.X, rgb.Y, rgb.Z) : null;
        if (Kind == JsonValueKind.Array)
            return (Color?)AsVector4();
        if (Kind == JsonValueKind.String && HtmlColor.TryParse(Json.GetString(), out Color32 color))
            return color;
        Expected("a colour such as \"#ff8800\"");
        return null;
    }

    /// <summary>A value of an enumeration, by its name.</summary>
    public object? AsEnum(Type type)
    {
        string[] names = Enum.GetNames(type);
        if (Kind == JsonValueKind.String && names.Contains(Json.GetString()))
            return Enum.Parse(type, Json.GetString()!);
        Expected($"one of {string.Join(", ", names)}");
        return null;
    }

    /// <inheritdoc cref="AsEnum(Type)"/>
    public T? AsEnum<T>() where T : struct, Enum => (T?)AsEnum(typeof(T));

    /// <summary>The asset that this value names by its key.</summary>
    public EngineObject? AsAsset(Type type, AssetResolver assets)
    {
        if (AsString() is not { } key)
            return null;

        EngineObject? asset = assets(key, type, out string? why);
        if (asset is null)
            Report($"there is no {type.Name} \"{key}\"{(why is null ? "" : $"; {why}")}");
        return asset;
    }

    /// <inheritdoc cref="AsAsset(Type, AssetResolver)"/>
    public T? AsAsset<T>(AssetResolver assets) where T : EngineObject => (T?)AsAsset(typeof(T), assets);

    private static bool IsFloat(JsonElement item) =>
        item.ValueKind == JsonValueKind.Number && float.IsFinite((float)item.GetDouble());

    private static JsonElement Parse(string file, ReadOnlyMemory<byte> content)
    {
        if (content.Span.StartsWith(Encoding.UTF8.Preamble))
            content = content[Encoding.UTF8.Preamble.Length..];
        if (!System.Text.Unicode.Utf8.IsValid(content.Span))
            throw new DataException(file, "not UTF-8 text");

        try
        {
            return JsonElement.Parse(content.Span, Syntax);
        }
        catch (JsonException error)
        {
            string reason = error.Message.Split(" LineNumber:")[0];
            throw new DataException($"{file}:{error.LineNumber + 1}", $"not valid JSON: {reason}");
        }
    }

    private DataNode Below(JsonElement value, string step) => new(value, _place + step, _report);

    private bool Is(JsonValueKind kind, string what)
    {
        if (Kind != kind)
            Expected(what);
        return Kind == kind;
    }
}
