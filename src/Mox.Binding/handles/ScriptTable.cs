using System.Collections;

namespace Mox.Binding;

/// <summary>
/// A Lua table. Numbers read back as <see cref="double"/>, strings as <see cref="string"/> (or as bytes, if they are
/// not UTF-8), and tables as further handles. Its metatable is never consulted.
/// </summary>
public sealed class ScriptTable : ScriptValue, IEnumerable<KeyValuePair<object, object>>
{
    internal ScriptTable(LuaState state, int reference) : base(state, reference)
    {
    }

    /// <summary>What Lua's length operator gives.</summary>
    public int Length
    {
        get
        {
            using LuaFrame frame = Open();
            return frame.Stack.Length(-1);
        }
    }

    /// <summary>The value under a name, a position from 1, or any other key.</summary>
    public object? this[object key]
    {
        get
        {
            using LuaFrame frame = Open();
            frame.Stack.PushAny(key);
            frame.Stack.Get(-2);
            return frame.Stack.GetAny(-1);
        }

        set
        {
            using LuaFrame frame = Open();
            frame.Stack.PushAny(key);
            frame.Stack.PushAny(value);
            frame.Stack.Set(-3);
        }
    }

    /// <summary>The pairs as they are now, in Lua's order. The table may change during the walk.</summary>
    public IEnumerator<KeyValuePair<object, object>> GetEnumerator()
    {
        List<KeyValuePair<object, object>> pairs = [];
        using LuaFrame frame = Open();
        LuaStack lua = frame.Stack;
        for (lua.PushNil(); lua.Next(-2); lua.Pop())
            pairs.Add(new(lua.GetAny(-2)!, lua.GetAny(-1)!));
        return pairs.GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
