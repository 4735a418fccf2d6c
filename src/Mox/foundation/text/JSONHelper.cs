using JsonObject = System.Collections.Generic.Dictionary<string, object?>;

namespace Mox.Base;

/// <summary>
/// Typed reads from a JSON tree of maps, lists, strings, booleans and boxed ints, floats or doubles. A missing key
/// gives a neutral value; a value of the wrong kind is an <see cref="InvalidCastException"/>.
/// </summary>
internal static class JSONHelper
{
    public static string? GetString(JsonObject map, string key) =>
        map.GetValueOrDefault(key, "") is { } value ? As<string>(value, "a string", key) : null;

    public static List<object?>? GetList(JsonObject map, string key) =>
        !map.TryGetValue(key, out object? value) ? []
        : value is null ? null
        : As<List<object?>>(value, "an array", key);

    public static int GetInt(JsonObject map, string key) =>
        As<int>(map.GetValueOrDefault(key, 0), "a whole number", key);

    public static float GetFloat(JsonObject map, string key) => ToFloat(map.GetValueOrDefault(key, 0), key);

    public static bool GetBool(JsonObject map, string key) =>
        As<bool>(map.GetValueOrDefault(key, false), "a boolean", key);

    public static Vector3 GetVector3(JsonObject map, string key) =>
        map.TryGetValue(key, out object? value) ? ToV3(value, key) : default;

    public static float[] GetFloats(JsonObject map, string key) =>
        [.. As<List<object?>>(GetList(map, key), "an array", key).Select(element => ToFloat(element, key))];

    /// <summary>Reads an array of objects.</summary>
    public static IEnumerable<JsonObject> GetObjects(JsonObject map, string key) => ToObjects(GetList(map, key), key);

    /// <inheritdoc cref="GetObjects"/>
    public static IEnumerable<JsonObject> ToObjects(object? value, string? key = null) =>
        As<List<object?>>(value, "an array", key).Select(element => As<JsonObject>(element, "an object", key));

    public static float ToFloat(object? value, string? key = null) => value switch
    {
        int whole => whole,
        double precise => (float)precise,
        _ => As<float>(value, "a number", key),
    };

    /// <summary>Reads an object that has all of x, y and z.</summary>
    public static Vector3 ToV3(object? value, string? key = null)
    {
        JsonObject map = As<JsonObject>(value, "an object", key);
        return new Vector3(Component("x"), Component("y"), Component("z"));

        float Component(string axis) => ToFloat(map.GetValueOrDefault(axis), axis);
    }

    public static JsonObject Vector2ToJO(Vector2 v) => new() { ["x"] = v.X, ["y"] = v.Y };

    public static JsonObject Vector3ToJO(Vector3 v) => new() { ["x"] = v.X, ["y"] = v.Y, ["z"] = v.Z };

    public static JsonObject Vector4ToJO(Vector4 v) => new() { ["w"] = v.W, ["x"] = v.X, ["y"] = v.Y, ["z"] = v.Z };

    private static T As<T>(object? value, string expected, string? key)
    {
        if (value is T typed)
            return typed;
        string place = key is null ? "" : $" for \"{key}\"";
        throw new InvalidCastException($"Expected {expected}{place}, found {value?.GetType().Name ?? "nothing"}.");
    }
}
