namespace Mox.Binding;

/// <summary>
/// An error of the scripts. Its stack trace is Lua's, since the managed one means nothing to their author.
/// </summary>
internal sealed class LuaException(string message, string traceback = "") : Exception(message)
{
    public override string StackTrace => traceback;
}
