using static Mox.Binding.LuaApi;

namespace Mox.Binding;

/// <summary>
/// The classes of one state. Registering a class makes only its empty table; classes.lua asks for the members when a
/// script first touches the class or one of its objects.
/// </summary>
internal sealed class ClassRegistry(LuaState state)
{
    /// <summary>The class of objects that have no listed one. Scripts can only hand them back.</summary>
    private static readonly BoundClass Opaque = new("object", "", static () => new ClassDescription(typeof(object)));

    private readonly Dictionary<string, BoundClass> _byTypeName = [];
    private readonly Dictionary<Type, BoundClass?> _byType = [];
    private readonly Dictionary<nint, BoundClass> _byTable = [];
    private readonly Dictionary<BoundClass, int> _tables = [];
    private readonly Dictionary<Type, int> _metatables = [];
    private ValueLayout?[] _layouts = [];

    /// <summary>Makes the classes reachable from the global table, by their dotted names.</summary>
    public void Register(IEnumerable<BoundClass> classes)
    {
        foreach (BoundClass entry in classes)
        {
            if (_byTypeName.TryAdd(entry.TypeName, entry))
                Declare(entry, isGlobal: true);
        }

        _byType.Clear();
        _metatables.Clear();
    }

    /// <summary>The entry of exactly this type, if it is listed.</summary>
    public BoundClass? Find(Type type)
    {
        if (!_byType.TryGetValue(type, out BoundClass? entry))
            _byType[type] = entry = _byTypeName.GetValueOrDefault(type.ToString());
        return entry;
    }

    public string NameOf(Type type) => Find(type)?.Name ?? type.Name;

    /// <summary>The class whose table is at an index, if one is.</summary>
    public BoundClass? ClassAt(LuaStack lua, int index) => _byTable.GetValueOrDefault(lua_topointer(lua.Thread, index));

    public void PushTable(LuaStack lua, BoundClass entry) =>
        lua.PushReference(_tables.TryGetValue(entry, out int table) ? table : Declare(entry, isGlobal: false));

    /// <summary>The name of a class, or of the class of an object or a value; null for anything else.</summary>
    public string? Describe(LuaStack lua, int index)
    {
        if (lua.GetObject(index) is { } value)
            return value is Delegate ? "callback" : Nearest(value.GetType())?.Name ?? value.GetType().Name;
        if (ClassAt(lua, index) is { } entry)
            return $"the class {entry.Name}";
        if (lua_getmetatable(lua.Thread, index) == 0)
            return null;

        lua.PushField(-1, state.Key("__class"));
        string? name = ClassAt(lua, -1)?.Name;
        lua.Pop(2);
        return name;
    }

    /// <summary>The reference to the metatable for objects of a type.</summary>
    public int MetatableOf(Type type, BoundClass? shownAs)
    {
        if (!_metatables.TryGetValue(type, out int metatable))
            _metatables[type] = metatable = Load(shownAs ?? Nearest(type) ?? Opaque).Metatable;
        return metatable;
    }

    public ValueLayout LayoutOf(IValueConverter value) =>
        value.Id < _layouts.Length && _layouts[value.Id] is { } layout ? layout : LoadLayout(value);

    /// <summary>Pushes what classes.lua needs to build the class whose table is at an index.</summary>
    public void PushDescription(LuaStack lua, int index)
    {
        BoundClass entry = ClassAt(lua, index)!;
        ClassDescription description = entry.Description;
        lua.PushNewTable(description.Members.Count);
        SetField(lua, "constants", description.Constants);
        SetField(lua, "advice", description.ConstructionAdvice);
        SetField(lua, "fields", description.Value?.Fields);
        SetField(lua, "source", description.Value?.ReadSource());
        if (Nearest(description.Type.BaseType) is { } parent)
            SetField(lua, "base", parent.Type);

        int position = 0;
        foreach (BoundMember member in description.Members)
        {
            lua.PushAny(new object[] { member.Kind, member.Name, member.Arguments, member.Results });
            state.Dispatcher.Push(lua, entry, member);
            lua.SetItem(-2, 5);
            lua.SetItem(-2, ++position);
        }
    }

    private static void SetField(LuaStack lua, string name, object? value)
    {
        lua.Push(name);
        lua.PushAny(value);
        lua.Set(-3);
    }

    private BoundClass? Nearest(Type? type) => type is null ? null : Find(type) ?? Nearest(type.BaseType);

    private int Declare(BoundClass entry, bool isGlobal)
    {
        using LuaFrame frame = state.OpenWith("declare");
        LuaStack lua = frame.Stack;
        lua.Push(entry.Name);
        lua.Push(isGlobal);
        lua.Call(2, 1);
        _byTable[lua_topointer(lua.Thread, -1)] = entry;
        return _tables[entry] = lua.PopReference();
    }

    /// <summary>Builds a class, and gives its objects' metatable and, for a value, its conversion function.</summary>
    private (int Metatable, nint Identity, int Convert) Load(BoundClass entry)
    {
        using LuaFrame frame = state.OpenWith("load");
        LuaStack lua = frame.Stack;
        PushTable(lua, entry);
        lua.Call(1, 2);
        int convert = lua.PopReference();
        nint identity = lua_topointer(lua.Thread, -1);
        return (lua.PopReference(), identity, convert);
    }

    private ValueLayout LoadLayout(IValueConverter value)
    {
        BoundClass entry = Find(value.Type) ?? throw new InvalidOperationException($"{value.Type} is not registered.");
        (int metatable, nint identity, int convert) = Load(entry);
        LuaKey[] keys = Array.ConvertAll(value.Fields, state.Key);
        if (value.Id >= _layouts.Length)
            Array.Resize(ref _layouts, value.Id + 1);
        return _layouts[value.Id] = new ValueLayout(metatable, identity, convert, keys);
    }
}
