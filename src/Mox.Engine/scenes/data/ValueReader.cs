/*
 * Converts JSON values to the types of the members they are meant for and stores them. ReadMember
 * looks up the member by name on the owner's type, lets Read convert the value and sets the
 * result. Read chooses the conversion by type; lists call Read for each element and records call
 * ReadMember for each key, so data can nest. References go through findNode, which needs the
 * file's objects to exist already, or through the asset resolver.
 */
using System.Collections;
using System.Text.Json;

namespace Engine;

/// <summary>Turns the values of a scene file into the values of data members.</summary>
/// <param name="settings">Gives the names of the layers.</param>
/// <param name="assets">Finds an asset by its key.</param>
/// <param name="findNode">Finds an object of the file by its path.</param>
internal sealed class ValueReader(GameSettings settings, AssetResolver assets, Func<string, Transform?> findNode)
{
    public static int ReadLayer(DataNode data, GameSettings settings)
    {
        if (data.Kind == JsonValueKind.String && settings.Layers.TryGetValue(data.Json.GetString()!, out int layer))
            return layer;
        if (data.Kind == JsonValueKind.Number && data.Json.TryGetInt32(out layer) && layer is >= 0 and < Layers.Count)
            return layer;
        data.Expected($"a layer ({string.Join(", ", settings.Layers.Keys)}, or 0 to 31)");
        // Layer 0 is also a valid answer, so only the report tells a mistake from a real 0.
        return 0;
    }

    public void ReadMember(object owner, string name, DataNode data)
    {
        Dictionary<string, DataMember> members = DataMember.Of(owner.GetType());
        if (!members.TryGetValue(name, out DataMember? member))
        {
            string known = members.Count == 0 ? "it has no data" : $"expected one of {string.Join(", ", members.Keys)}";
            data.Report($"{owner.GetType().FullName} has no \"{name}\"; {known}");
            return;
        }

        object? value =
            member.IsLayerMask && data.Kind == JsonValueKind.Array
            ? ReadMask(data)
            : Read(data, member.Type);
        // A null is stored only where the file itself says null and the member has a reference
        // type. Otherwise the member keeps the value it had.
        if (value is null && (data.Kind != JsonValueKind.Null || member.Type.IsValueType))
            return;

        // When Set throws one of these two kinds, the message becomes a mistake at this place in
        // the file and reading goes on. Other exceptions pass through.
        try
        {
            member.Set(owner, value);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            data.Report(error.Message);
        }
    }

    /// <summary>Null stands for JSON's null, and for a value whose mistake has been noted.</summary>
    private object? Read(DataNode data, Type type)
    {
        if (data.Kind == JsonValueKind.Null && (type == typeof(string) || type.IsAssignableTo(typeof(EngineObject))))
            return null;
        // Enumerations must be caught before the switch: GetTypeCode gives the code of their
        // underlying integer type, which would send them to ReadInteger.
        if (type.IsEnum)
            return data.AsEnum(type);
        if (type.IsAssignableTo(typeof(Asset)))
            return data.AsAsset(type, assets);
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(data, type);
        if (DataMember.ElementOf(type) is { } element)
            return ReadList(data, type, element);
        if (DataMember.IsRecord(type))
            return ReadRecord(data, type);

        // The integer types have consecutive codes, hence the range. A type without a case, such
        // as char, ends in ReadStructure, which reports it.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => data.AsString(),
            TypeCode.Boolean => data.AsBool(),
            TypeCode.Single => (float?)data.AsNumber(),
            TypeCode.Double => data.AsNumber(),
            >= TypeCode.SByte and <= TypeCode.UInt64 => ReadInteger(data, type),
            _ => ReadStructure(data, type),
        };
    }

    private static object? ReadStructure(DataNode data, Type type)
    {
        if (type == typeof(Vector2))
            return data.AsVector2();
        if (type == typeof(Vector3))
            return data.AsVector3();
        if (type == typeof(Vector4))
            return data.AsVector4();
        if (type == typeof(Color))
            return data.AsColor();
        if (type == typeof(Color32))
            return (Color32?)data.AsColor();
        if (type == typeof(Quaternion))
            return data.AsVector3() is { } angles ? Rotations.FromEuler(angles) : null;
        if (type == typeof(Rect))
            return data.AsVector4() is { } rect ? new Rect(rect.X, rect.Y, rect.Z, rect.W) : null;

        data.Report($"a {type.Name} cannot be set from a file");
        return null;
    }

    private static object? ReadInteger(DataNode data, Type type)
    {
        try
        {
            // Judged by value, not spelling: 3.0 and 1e3 are whole, 2.5 is not. For a byte, 300
            // passes this test, but ChangeType then throws the OverflowException caught below.
            if (data.Kind == JsonValueKind.Number && double.IsInteger(data.Json.GetDouble()))
                return Convert.ChangeType(data.Json.GetDouble(), type);
            data.Expected("a whole number");
        }
        catch (OverflowException)
        {
            data.Expected($"a number that fits {type.Name}");
        }

        return null;
    }

    /// <summary>
    /// Each item sets the bit of its layer: 0 and 3 give 1 | 8 = 9, and an empty array gives 0.
    /// </summary>
    private int ReadMask(DataNode data) =>
        data.Items().Aggregate(0, (mask, item) => mask | 1 << ReadLayer(item, settings));

    private object ReadList(DataNode data, Type type, Type element)
    {
        List<DataNode> items = data.Items();
        var array = Array.CreateInstance(element, items.Count);
        // A mistaken element may come back as null, which SetValue turns into the default of a
        // value type, so later elements keep their index.
        for (int i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], element), i);
        return type.IsArray ? array : Activator.CreateInstance(type, (IEnumerable)array)!;
    }

    private object ReadRecord(DataNode data, Type type)
    {
        // Made afresh, so members the file leaves out do not take over what the owner held before.
        // It stays typed as object because a structure must remain in one box for ReadMember to
        // change it.
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach ((string key, DataNode value) in data.Members())
            ReadMember(record, key, value);
        return record;
    }

    // A member that takes a scene object may name one in this file, or a template in a bundle.
    private EngineObject? ReadReference(DataNode data, Type type)
    {
        if (data.AsString() is not { } name)
            return null;

        bool wantsComponent = type.IsAssignableTo(typeof(Component));
        SceneObject? inFile = findNode(name)?.sceneObject;
        string? why = null;
        // A component is sought only on objects of the file. For other types such an object wins
        // over an asset of the same name, and the resolver is asked only if there is none.
        EngineObject? found = wantsComponent ? inFile?.GetComponent(type) : inFile ?? assets(name, type, out why);
        if (found is null)
        {
            data.Report(inFile is null
                ? $"there is no object \"{name}\"{(why is null ? "" : $"; {why}")}"
                : $"the object \"{name}\" has no {type.Name}");
        }

        return found;
    }
}
