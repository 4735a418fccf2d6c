namespace Mox.Binding;

/// <summary>A Lua value that lives in Lua's heap and is kept alive by this handle. One value has one handle.</summary>
public class ScriptValue
{
    internal ScriptValue(LuaState state, int reference)
    {
        State = state;
        Reference = reference;
    }

    internal LuaState State { get; }
    internal int Reference { get; }

    /// <summary>What Lua's <c>tostring</c> makes of it.</summary>
    public override string ToString()
    {
        using LuaFrame frame = State.OpenWith("show");
        frame.Stack.Push(this);
        frame.Stack.Call(1, 1);
        return frame.Stack.GetText(-1) ?? "";
    }

    /// <summary>Borrows the stack, with the value on top.</summary>
    internal LuaFrame Open()
    {
        LuaFrame frame = State.Open();
        frame.Stack.PushReference(Reference);

        // Opening releases the values of collected handles, and nothing else may be holding this one.
        GC.KeepAlive(this);
        return frame;
    }
}
