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

    /// <summary>
    /// The function as a delegate, an argument's or a hook's. Each is the same one every time, so that a listener can
    /// be removed.
    /// </summary>
    internal T As<T>(Func<ScriptFunction, bool, T> adapt, bool isHook) where T : Delegate
    {
        foreach (Delegate known in _callbacks)
        {
            if (known.GetType() == typeof(T) && ((ScriptCallback)known.Target!).IsHook == isHook)
                return (T)known;
        }

        T callback = adapt(this, isHook);
        _callbacks = [.. _callbacks, callback];
        return callback;
    }
}
