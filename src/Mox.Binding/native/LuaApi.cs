/*
 * Declares the Lua 5.1 functions that the binding calls directly, resolved through the library
 * that LuaLibrary loads. They work on the stack of the given thread, where a positive index counts
 * from the bottom of the current call and a negative one from the top. Pushing does not enlarge
 * the stack, so room has to be reserved with lua_checkstack. A declaration may carry
 * SuppressGCTransition only if the function is brief and cannot come back into managed code.
 */
using System.Runtime.InteropServices;

namespace Mox.Binding;

/// <summary>
/// The part of Lua's C interface that raises no error and runs no metamethod, since an error would jump over managed
/// frames, which the runtime does not survive.
/// </summary>
/// <remarks>
/// A function that can start Lua's collector may call back into managed code, through a finalizer. All the others
/// skip the transition to native mode. Among those, <c>lua_tolstring</c> and <c>lua_objlen</c> must not be given a
/// number, which they would turn into a new string.
/// </remarks>
internal static unsafe partial class LuaApi
{
    /// <summary>
    /// Pseudo-indices are accepted where a stack index is, but name no stack slot. The registry is
    /// a table that Lua code cannot reach by ordinary means.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    /// <summary>
    /// Upvalue number i of the running C function is at Globals - i, so the first is -10002 - 1 =
    /// -10003 and the second -10004.
    /// </summary>
    public const int FirstUpvalue = -10003;
    /// <summary>
    /// A request for the second parameter of lua_gc, not an amount.
    /// </summary>
    public const int KilobytesInUse = 3;

    /// <summary>More than a <c>lua_Debug</c> takes, private part included.</summary>
    public const int DebugRecordSize = 256;

    [LibraryImport(LuaLibrary.Name)]
    public static partial nint luaL_newstate();

    [LibraryImport(LuaLibrary.Name)]
    public static partial void luaL_openlibs(nint thread);

    /// <summary>
    /// Closing runs the finalizers of the remaining userdata, so whatever they use must still be
    /// there.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_close(nint thread);

    [LibraryImport(LuaLibrary.Name)]
    public static partial int lua_gc(nint thread, int what, int data);

    /// <summary>
    /// Returns 0 with the compiled chunk on top, or another number with an error message there. The
    /// chunk is not run.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial int luaL_loadbuffer(nint thread, byte* source, nuint length, byte* name);

    /// <summary>
    /// Pops the function and its arguments. Zero means success, with the results pushed; otherwise
    /// a single error value is pushed. The handler is a stack index, or 0 for none.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial int lua_pcall(nint thread, int arguments, int results, int handler);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_pushlstring(nint thread, byte* bytes, nuint length);

    /// <summary>
    /// Pops the given number of values and keeps them as upvalues of the new function.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_pushcclosure(nint thread, delegate* unmanaged<nint, int> function, int upvalues);

    /// <summary>
    /// Both counts only reserve room; the table can still grow.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_createtable(nint thread, int items, int fields);

    /// <summary>
    /// Lua owns the block and frees it after collecting the userdata, so the pointer is good only
    /// as long as the value is reachable in Lua.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial void* lua_newuserdata(nint thread, nuint size);

    /// <summary>
    /// The same native function as lua_tolstring below, but with the full transition, so it may be
    /// given a number. That changes the number in its stack slot into a string, which would confuse
    /// lua_next if the slot held its key.
    /// </summary>
    [LibraryImport(LuaLibrary.Name, EntryPoint = "lua_tolstring")]
    public static partial byte* ConvertToString(nint thread, int index, nuint* length);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_gettop(nint thread);

    /// <summary>
    /// Cuts the stack or fills it with nil. A negative index works too: -2 pops one value.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_settop(nint thread, int index);

    /// <summary>
    /// Returns 0 if the stack cannot grow by that many slots.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_checkstack(nint thread, int slots);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushvalue(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_insert(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_remove(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_replace(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_iscfunction(nint thread, int index);

    /// <summary>
    /// Pushes the upvalue and returns its name, or returns null and pushes nothing when there is
    /// none at that position.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial byte* lua_getupvalue(nint thread, int function, int position);

    /// <summary>Fills in a <c>lua_Debug</c> of <see cref="DebugRecordSize"/> bytes for a level of the calls.</summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_getstack(nint thread, int level, void* debug);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_getinfo(nint thread, byte* what, void* debug);

    /// <summary>
    /// Gives -1 for an index beyond the top, a number that LuaType has no name for.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_type(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_toboolean(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial double lua_tonumber(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial byte* lua_tolstring(nint thread, int index, nuint* length);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void* lua_touserdata(nint thread, int index);

    /// <summary>
    /// Gives an address that identifies a table, function, thread or userdata, and zero for a
    /// number, string, boolean or nil. An address may be used again once its value is collected.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial nint lua_topointer(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial nuint lua_objlen(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushnil(nint thread);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushboolean(nint thread, int value);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushnumber(nint thread, double value);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushlightuserdata(nint thread, nint pointer);

    /// <summary>
    /// Replaces the key on top with the value found, or nil.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_rawget(nint thread, int table);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_rawgeti(nint thread, int table, int position);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_rawset(nint thread, int table);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_rawseti(nint thread, int table, int position);

    /// <summary>
    /// Pops a key and pushes the next key and its value; at the end it returns 0 and pushes
    /// nothing. During a walk, existing fields may be changed or cleared, but no new key may be
    /// added.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_next(nint thread, int table);

    /// <summary>
    /// Returns 0 and pushes nothing when the value has no metatable, so a caller must pop only
    /// after another result.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_getmetatable(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_setmetatable(nint thread, int index);

    /// <summary>
    /// Pops the value and stores it in the table under a number, which stays taken until luaL_unref
    /// frees it for reuse.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int luaL_ref(nint thread, int table);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void luaL_unref(nint thread, int table, int reference);
}
