namespace Mox.Binding;

/// <summary>A Lua function.</summary>
public sealed class ScriptFunction : ScriptValue
{
    private Delegate[] _callbacks = [];

    internal ScriptFunction(LuaState state, int reference) : base(state, reference)
    {
    }

    /// <summary>Calls it and gives its first result.</summary>
    /// <exception cref="LuaException">The function raised an error.</exception>
    public object? Call(params ReadOnlySpan<object?> arguments)
    {
        using LuaFrame frame = Open();
        foreach (object? argument in arguments)
        {
            frame.Stack.PushAny(argument);
            frame.Stack.Reserve();
        }

        frame.Stack.Call(arguments.Length, 1);
        return frame.Stack.GetAny(-1);
    }

    /// <summary>The function as a delegate. It is the same one every time, so that a listener can be removed.</summary>
    internal T As<T>(Func<ScriptFunction, T> adapt) where T : Delegate
    {
        foreach (Delegate known in _callbacks)
        {
            if (known.GetType() == typeof(T))
                return (T)known;
        }

        T callback = adapt(this);
        _callbacks = [.. _callbacks, callback];
        return callback;
    }
}
