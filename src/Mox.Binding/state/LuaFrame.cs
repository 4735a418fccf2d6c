namespace Mox.Binding;

/// <summary>
/// A loan of the Lua stack. Disposing of it drops whatever has been pushed since, also after an exception.
/// </summary>
internal readonly ref struct LuaFrame(LuaStack stack)
{
    private readonly int _top = stack.Top;

    public LuaStack Stack => stack;

    public void Dispose() => stack.Top = _top;
}
