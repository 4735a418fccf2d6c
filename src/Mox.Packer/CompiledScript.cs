using System.Buffers.Binary;
using System.Text;

namespace Mox.Packer;

/// <summary>
/// Reads what a script compiled by Lua 5.1 may do to a global variable, without running it: the packer cannot run
/// a game's scripts, and would still like to know whether one of them defines <c>main</c>.
/// </summary>
internal ref struct CompiledScript
{
    // The instructions that can give a global a value by its name: an assignment to the global, a table's field set
    // under a constant key (as in _G["main"] = f), and a constant loaded into a register (as in rawset(_G, "main", f)).
    // Telling the last two from other uses of the name would take running the script, so they count.
    private const int LoadConstant = 1, SetGlobal = 7, SetField = 9;
    private const int ConstantOperand = 0x100;
    private const byte NumberConstant = 3, TextConstant = 4, BooleanConstant = 1;

    private ReadOnlySpan<byte> _dump;
    private int _intSize, _sizeSize, _numberSize;

    private CompiledScript(ReadOnlySpan<byte> dump) => _dump = dump;

    /// <summary>
    /// Whether the script, or a function within it, may set the global of that name. The dump is what Lua's
    /// <c>string.dump</c> gives for the compiled script.
    /// </summary>
    /// <exception cref="FormatException">The dump is not one of Lua 5.1 for this machine.</exception>
    public static bool MaySetGlobal(ReadOnlySpan<byte> dump, string name)
    {
        var script = new CompiledScript(dump);
        script.ReadHeader();
        return script.ReadFunction(Encoding.UTF8.GetBytes(name));
    }

    private void ReadHeader()
    {
        ReadOnlySpan<byte> header = Take(12);
        if (!header[..7].SequenceEqual("\eLua\x51\0\x01"u8) || header[9] != sizeof(uint))
            throw new FormatException("This is no little-endian compiled Lua 5.1 script.");
        (_intSize, _sizeSize, _numberSize) = (header[7], header[8], header[10]);
    }

    /// <summary>Reads a function and those within it, and says whether any of them may set the global.</summary>
    private bool ReadFunction(ReadOnlySpan<byte> name)
    {
        SkipText();
        Take(2 * _intSize + 4);
        ReadOnlySpan<byte> code = Take((long)ReadCount() * sizeof(uint));

        int named = -1;
        int constants = ReadCount();
        for (int i = 0; i < constants; i++)
        {
            switch (Take(1)[0])
            {
                case BooleanConstant: Take(1); break;
                case NumberConstant: Take(_numberSize); break;
                case TextConstant:
                    if (ReadText().SequenceEqual(name))
                        named = i;
                    break;
                case 0: break;
                default: throw new FormatException("The script has a constant of an unknown kind.");
            }
        }

        bool sets = named >= 0 && SetsNamed(code, named);
        int functions = ReadCount();
        for (int i = 0; i < functions; i++)
            sets |= ReadFunction(name);

        Take((long)ReadCount() * _intSize);
        int locals = ReadCount();
        for (int i = 0; i < locals; i++)
        {
            SkipText();
            Take(2 * _intSize);
        }

        int upvalues = ReadCount();
        for (int i = 0; i < upvalues; i++)
            SkipText();
        return sets;
    }

    private static bool SetsNamed(ReadOnlySpan<byte> code, int constant)
    {
        for (int at = 0; at < code.Length; at += sizeof(uint))
        {
            uint instruction = BinaryPrimitives.ReadUInt32LittleEndian(code[at..]);
            int operation = (int)(instruction & 0x3F);
            int wide = (int)(instruction >> 14), key = (int)(instruction >> 23);
            if ((operation is LoadConstant or SetGlobal && wide == constant)
                || (operation == SetField && key == (constant | ConstantOperand)))
                return true;
        }

        return false;
    }

    private int ReadCount() => ToLength(ReadNumber(_intSize));

    private ReadOnlySpan<byte> ReadText()
    {
        int length = ToLength(ReadNumber(_sizeSize));
        return length == 0 ? [] : Take(length)[..^1];
    }

    private void SkipText() => ReadText();

    private ulong ReadNumber(int size) => size switch
    {
        4 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
        8 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8)),
        _ => throw new FormatException($"The script counts with {size} bytes, which this reader does not know."),
    };

    // No count or length can be larger than the dump, which fits in a span.
    private static int ToLength(ulong number) =>
        number <= int.MaxValue ? (int)number : throw new FormatException("The compiled script ends early.");

    private ReadOnlySpan<byte> Take(long count)
    {
        if (count < 0 || count > _dump.Length)
            throw new FormatException("The compiled script ends early.");
        ReadOnlySpan<byte> taken = _dump[..(int)count];
        _dump = _dump[(int)count..];
        return taken;
    }
}
