using System.Runtime.InteropServices;
using static Mox.Binding.LuaApi;

namespace Mox.Binding;

/// <summary>
/// The one door from Lua into managed code. No exception passes it: a failure is returned after the member's results,
/// and the Lua function around the member raises it.
/// </summary>
internal sealed unsafe class Dispatcher : IDisposable
{
    /// <summary>
    /// Returned in place of a failure, it has the Lua function around the member step the collector, which managed
    /// code leaves to Lua.
    /// </summary>
    private const double CollectionWish = 0;

    private readonly List<GCHandle<Entry>> _entries = [];

    /// <summary>Pushes a member as a C function.</summary>
    public void Push(LuaStack lua, BoundClass? owner, BoundMember member)
    {
        var entry = new GCHandle<Entry>(new Entry(lua.State, owner, member));
        _entries.Add(entry);
        lua_pushlightuserdata(lua.Thread, GCHandle<Entry>.ToIntPtr(entry));
        lua_pushcclosure(lua.Thread, &Enter, 1);
    }

    public void Dispose()
    {
        foreach (GCHandle<Entry> entry in _entries)
            entry.Dispose();
        _entries.Clear();
    }

    [UnmanagedCallersOnly]
    private static int Enter(nint thread)
    {
        nint handle = (nint)lua_touserdata(thread, FirstUpvalue);
        Entry entry = GCHandle<Entry>.FromIntPtr(handle).Target;
        var lua = new LuaStack(entry.State, thread);
        nint caller = entry.State.RunningThread;
        int results = entry.Member.Results;
        entry.State.RunningThread = thread;
        BoundCalls? calls = entry.Calls;
        calls?.Open(handle, thread, entry.Member.RunsListeners);
        Exception? failure = null;
        try
        {
            entry.Member.Body(lua);
        }
        catch (Exception error)
        {
            failure = error;
        }

        if (calls?.Close() is { } kept)
            failure = Choose(entry.State, kept, failure);
        if (failure is not null)
        {
            PushFailure(lua, entry, failure);
            results++;
        }
        else if (entry.State.Objects.TakeCollectionWish())
        {
            lua.Push(CollectionWish);
            results++;
        }

        entry.State.RunningThread = caller;
        return results;
    }

    /// <summary>
    /// Which of two errors the script gets; the other is reported. A function that the call was given raised first,
    /// and in Lua that would have ended the call. A listener's error waited for the others, and the call's own error
    /// comes before it.
    /// </summary>
    private static Exception Choose(LuaState state, KeptError kept, Exception? own)
    {
        if (own is not null && !kept.IsOfGiven)
        {
            state.Dismiss(kept);
            return own;
        }

        if (own is not null)
            state.Report(own);
        return state.Restore(kept);
    }

    /// <summary>The failure is a message, or true for "raise the last error again".</summary>
    private static void PushFailure(LuaStack lua, Entry entry, Exception error)
    {
        // The class library wraps what a comparison throws.
        error = error.InnerException as LuaException ?? error;
        string? message = error == entry.State.LastError ? null : $"{NameOf(lua, entry)}: {Explain(error)}";
        lua.Top = 0;
        lua.Top = entry.Member.Results;
        if (message is null)
            lua.Push(true);
        else
            lua.Push(message);
    }

    private static string NameOf(LuaStack lua, Entry entry)
    {
        if (entry.Owner is not { } owner)
            return entry.Member.Name;
        if (entry.Member.Kind == MemberKind.Constructor)
            return owner.Name;

        // An inherited member is named after the class that the script used it on.
        bool isOnSelf = entry.Member.Kind != MemberKind.Function && owner.Type.IsInstanceOfType(lua.GetObject(1));
        return $"{(isOnSelf ? lua.Describe(1) : owner.Name)}.{entry.Member.Name}";
    }

    private static string Explain(Exception error) => error switch
    {
        NullReferenceException => "null reference (an argument is nil, or something that it refers to does not exist)",
        ArgumentNullException { ParamName: { } name } => $"null reference ('{name}' is nil)",
        _ => error.Message,
    };

    private sealed record Entry(LuaState State, BoundClass? Owner, BoundMember Member)
    {
        /// <summary>Where a call keeps its record, for a member that keeps one.</summary>
        public BoundCalls? Calls { get; } = Member.KeepsRecord ? State.Calls : null;
    }
}
