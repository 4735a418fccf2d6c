/*
 * Converts between Lua values and plain managed objects when the static type says nothing about
 * the content. Reading goes through From, which tests for numbers and strings before it falls back
 * on the Lua type. Pushing handles simple values in PushPresent and leaves the rest to
 * PushComposite, which calls Push again for the content of a collection, so nested collections are
 * copied too.
 */
using System.Collections;
using System.Text;
using System.Text.Unicode;

namespace Mox.Binding;

/// <summary>For <see cref="object"/>: it takes every Lua value, and gives the same value back.</summary>
internal sealed class AnyConverter : ReferenceConverter<object>
{
    public static object? From(LuaStack lua, int index)
    {
        if (lua.TryGetNumber(index, out double number))
            return number;
        // Bytes that are not valid UTF-8, such as a lone 0xFF, stay a byte array, because decoding
        // would replace them.
        if (lua.TryGetBytes(index, out ReadOnlySpan<byte> bytes))
            return Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : bytes.ToArray();

        return lua.TypeAt(index) switch
        {
            LuaType.Nil => null,
            LuaType.Boolean => lua.IsTrue(index),
            _ => lua.GetObject(index) ?? lua.GetHandle(index),
        };
    }

    public override string Describe(LuaState state) => "any value";

    public override int Score(LuaStack lua, int index) => Fit.Any;

    protected override object? ReadPresent(LuaStack lua, int index) => From(lua, index);

    protected override void PushPresent(LuaStack lua, object value)
    {
        switch (value)
        {
            case string text: lua.Push(text); break;
            case bool truth: lua.Push(truth); break;
            case char letter: lua.Push(letter.ToString()); break;
            case byte[] bytes: lua.Push(bytes); break;
            case ScriptValue handle: lua.Push(handle); break;
            case IConvertible number and not DateTime: lua.Push(number.ToDouble(null)); break;
            case Delegate { HasSingleTarget: true, Target: ScriptCallback script }: lua.Push(script.Function); break;
            default: PushComposite(lua, value); break;
        }
    }

    /// <summary>
    /// The class list is asked first: a collection is copied into a table only when its own type is
    /// not listed.
    /// </summary>
    private void PushComposite(LuaStack lua, object value)
    {
        ClassRegistry classes = lua.State.Classes;
        BoundClass? listed = classes.Find(value.GetType());
        if (value is Type type && classes.Find(type) is { } entry)
            classes.PushTable(lua, entry);
        else if (listed?.Description.Value is { } converter)
            converter.PushBoxed(lua, value);
        else if (listed is null && value is IDictionary pairs)
            PushPairs(lua, pairs);
        else if (listed is null && value is IList items)
            PushItems(lua, items);
        else
            lua.State.Objects.Push(lua, value);
    }

    private void PushPairs(LuaStack lua, IDictionary pairs)
    {
        lua.PushNewTable(0, pairs.Count);
        foreach (DictionaryEntry pair in pairs)
        {
            Push(lua, pair.Key);
            Push(lua, pair.Value);
            // Key and value lie above the table, which puts it at -3.
            lua.Set(-3);
        }
    }

    private void PushItems(LuaStack lua, IList items)
    {
        lua.PushNewTable(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            Push(lua, items[i]);
            lua.SetItem(-2, i + 1);
        }
    }
}
