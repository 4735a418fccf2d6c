using System.Text.Unicode;

namespace Mox.Binding;

/// <summary>A byte array crosses as a string.</summary>
internal sealed class BytesConverter : ReferenceConverter<byte[]>
{
    public override string Describe(LuaState state) => "string of bytes";

    /// <summary>Beside an overload for text, it gets the strings that would be damaged as text.</summary>
    public override int Score(LuaStack lua, int index) =>
        !lua.TryGetBytes(index, out ReadOnlySpan<byte> bytes) ? Fit.None
        : Utf8.IsValid(bytes) ? Fit.Near
        : Fit.Exact + 1;

    protected override byte[]? ReadPresent(LuaStack lua, int index) =>
        lua.TryGetBytes(index, out ReadOnlySpan<byte> bytes) ? bytes.ToArray() : null;

    protected override void PushPresent(LuaStack lua, byte[] value) => lua.Push(value);
}
