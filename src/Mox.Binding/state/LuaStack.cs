using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using static Mox.Binding.LuaApi;

namespace Mox.Binding;

/// <summary>
/// The stack of one Lua thread, for code that moves many values. Indices count from 1 at the bottom or from -1 at
/// the top. Nothing here runs a metamethod unprotected or raises a Lua error: misuse is an ordinary exception.
/// </summary>
/// <remarks>
/// A bound function and a <see cref="LuaFrame"/> start with <see cref="Headroom"/> free slots. Code that nests to
/// any depth calls <see cref="Reserve"/> at each level.
/// </remarks>
internal readonly unsafe partial struct LuaStack(LuaState state, nint thread)
{
    public const int Headroom = 20;

    private const int ShortText = 256;

    public LuaState State => state;
    public nint Thread => thread;

    public int Top
    {
        get => lua_gettop(thread);
        set => lua_settop(thread, value);
    }

    public void Reserve()
    {
        if (lua_checkstack(thread, Headroom) == 0)
            throw new InvalidOperationException("The values are nested too deeply for the Lua stack.");
    }

    public void Pop(int count = 1) => lua_settop(thread, -count - 1);

    /// <summary>The index from the bottom, which stays true while more is pushed.</summary>
    public int Absolute(int index) => index is < 0 and > Registry ? Top + index + 1 : index;

    /// <summary>A place above the top counts as nil.</summary>
    public LuaType TypeAt(int index) => (LuaType)Math.Max(lua_type(thread, index), 0);

    public bool IsNil(int index) => lua_type(thread, index) <= (int)LuaType.Nil;

    /// <summary>Whether Lua counts the value as true.</summary>
    public bool IsTrue(int index) => lua_toboolean(thread, index) != 0;

    /// <summary>Reads a number. A string of digits is not one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryGetNumber(int index, out double number)
    {
        number = lua_tonumber(thread, index);
        return lua_type(thread, index) == (int)LuaType.Number;
    }

    /// <summary>Reads a string without copying it. The bytes are valid while the string is on the stack.</summary>
    public bool TryGetBytes(int index, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        if (TypeAt(index) != LuaType.String)
            return false;

        nuint length;
        byte* start = lua_tolstring(thread, index, &length);
        bytes = new ReadOnlySpan<byte>(start, checked((int)length));
        return true;
    }

    /// <summary>A string as text; null for any other value.</summary>
    public string? GetText(int index) =>
        TryGetBytes(index, out ReadOnlySpan<byte> bytes) ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>A number in the words of Lua's <c>tostring</c>; null for any other value.</summary>
    public string? FormatNumber(int index)
    {
        if (TypeAt(index) != LuaType.Number)
            return null;

        PushCopy(index);
        _ = ConvertToString(thread, -1, null);
        string? text = GetText(-1);
        Pop();
        return text;
    }

    public void PushNil() => lua_pushnil(thread);

    public void PushCopy(int index) => lua_pushvalue(thread, index);

    public void Push(bool value) => lua_pushboolean(thread, value ? 1 : 0);

    public void Push(double value) => lua_pushnumber(thread, value);

    public void Push(LuaKey key) => PushReference(key.Reference);

    public void Push(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
            lua_pushlstring(thread, start, (nuint)bytes.Length);
    }

    [SkipLocalsInit]
    public void Push(string? text)
    {
        if (text is null)
        {
            PushNil();
            return;
        }

        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = most > ShortText ? ArrayPool<byte>.Shared.Rent(most) : null;
        Span<byte> buffer = rented is null ? stackalloc byte[ShortText] : rented;
        Push(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
    }

    /// <summary>Puts the value on top away in the place of one that <see cref="PopReference"/> has put away.</summary>
    public void Replace(int reference) => lua_rawseti(thread, Registry, reference);

    /// <summary>Pushes a value that <see cref="PopReference"/> has put away.</summary>
    public void PushReference(int reference) => lua_rawgeti(thread, Registry, reference);

    /// <summary>Moves the top value to the registry, which keeps it alive.</summary>
    public int PopReference() => luaL_ref(thread, Registry);

    /// <summary>
    /// Compiles a chunk and pushes it as a function. The name follows Lua's rule: "@file" or "=label".
    /// </summary>
    /// <exception cref="LuaException">The source has a syntax error.</exception>
    public void PushChunk(ReadOnlySpan<byte> source, string name)
    {
        if (source.StartsWith(Encoding.UTF8.Preamble))
            source = source[Encoding.UTF8.Preamble.Length..];

        fixed (byte* start = source, label = Encoding.UTF8.GetBytes(name + '\0'))
        {
            if (luaL_loadbuffer(thread, start, (nuint)source.Length, label) == 0)
                return;
        }

        string message = GetText(-1)!;
        Pop();
        throw new LuaException(message);
    }

    /// <summary>Calls the function that lies below its arguments, and leaves its results in their place.</summary>
    /// <exception cref="LuaException">The function raised an error.</exception>
    public void Call(int arguments, int results)
    {
        int handler = Top - arguments;
        state.PushErrorHandler(this);
        lua_insert(thread, handler);
        bool failed = lua_pcall(thread, arguments, results, handler) != 0;
        lua_remove(thread, handler);
        if (failed)
            throw state.PopError(this);
    }
}
