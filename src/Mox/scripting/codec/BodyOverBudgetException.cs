namespace Mox.Lua;

/// <summary>A body would make more tables and values than its bytes allow, and is not read any further.</summary>
/// <param name="bytesRead">How far into the body it came.</param>
internal sealed class BodyOverBudgetException(int bytesRead)
    : Exception($"Its first {bytesRead} bytes would make more tables and values than they allow.")
{
    public int BytesRead => bytesRead;
}
