using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// A field or property that is part of a component's data: one that code outside the class can write, that is not
/// <see cref="TransientAttribute"/>, and whose type is data. Callbacks, maps and private state never are.
/// </summary>
internal sealed class DataMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, DataMember>> ByType = new();

    private readonly MemberInfo _member;

    private DataMember(MemberInfo member, Type type)
    {
        _member = member;
        Type = type;
    }

    public Type Type { get; }
    public bool IsLayerMask => _member.IsDefined(typeof(LayerMaskAttribute));

    /// <summary>The data members of a class and its bases, by name.</summary>
    public static Dictionary<string, DataMember> Of(Type owner) => ByType.GetOrAdd(owner, static owner =>
    {
        Dictionary<string, DataMember> members = [];
        foreach (DataMember member in Levels(owner).SelectMany(DeclaredBy))
            members.TryAdd(member._member.Name, member);
        return members;
    });

    /// <summary>The fields in which a class keeps its data. A computed property has none.</summary>
    public static IEnumerable<FieldInfo> StoresOf(Type owner) => Levels(owner).SelectMany(StoresDeclaredBy);

    /// <summary>The type of the elements of an array or list; null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static bool IsRecord(Type type) => type.IsDefined(typeof(SceneDataAttribute));

    public void Set(object owner, object? value)
    {
        if (_member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)_member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static IEnumerable<Type> Levels(Type type)
    {
        for (Type? level = type; level is not null && level != typeof(Component); level = level.BaseType)
            yield return level;
    }

    private static IEnumerable<DataMember> DeclaredBy(Type level)
    {
        IEnumerable<DataMember> fields = level.GetFields(Declared)
            .Where(field => !field.IsInitOnly && (field.IsPublic || field.IsAssembly))
            .Select(field => new DataMember(field, field.FieldType));
        IEnumerable<DataMember> properties = level.GetProperties(Declared)
            .Where(property => property.SetMethod is { IsPublic: true } or { IsAssembly: true })
            .Where(property => property.GetIndexParameters().Length == 0)
            .Select(property => new DataMember(property, property.PropertyType));
        return fields.Concat(properties)
            .Where(data => IsData(data.Type) && !data._member.IsDefined(typeof(TransientAttribute)));
    }

    private static IEnumerable<FieldInfo> StoresDeclaredBy(Type level)
    {
        FieldInfo? StoreOf(DataMember data) =>
            data._member as FieldInfo ?? level.GetField($"<{data._member.Name}>k__BackingField", Declared);

        IEnumerable<FieldInfo> marked =
            level.GetFields(Declared).Where(field => field.IsDefined(typeof(SceneDataAttribute)));
        return DeclaredBy(level).Select(StoreOf).OfType<FieldInfo>().Union(marked);
    }

    private static bool IsData(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type)
        || (ElementOf(type) is { } element && IsData(element));
}
