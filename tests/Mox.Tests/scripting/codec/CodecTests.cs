/*
 * Checks NetManager.proto, which turns a Lua table into the bytes of a command and back, following
 * schemas that scripts register. The constructor registers the same schemas twice, through
 * RegisterCSCMD for encoding and RegisterSCCMD for decoding, and defines same, which compares
 * tables in depth. Most tests go through the helpers Encode and Decode, which work on
 * LuaManager.State and so need the TestGame to be alive.
 */
using Mox.Binding;
using Mox.Lua;
using Mox.Net;

namespace Mox.Tests;

public sealed class CodecTests : IDisposable
{
    /// <summary>
    /// The one field of this command is a sub-command, which may again be command 100, so bodies
    /// can be nested to whatever depth a test wants.
    /// </summary>
    private const int Nested = 100;

    private readonly TestGame _game = new();

    // Each command from 1 to 20 has one field, v, whose type code is the command's id.
    public CodecTests() => _game.Run("""
        Net = Mox.Net.NetManager
        local schemas = { [100] = { { "v", 20 } } }
        for code = 1, 20 do
            schemas[code] = { { "v", code, { { "a", 1 }, { "b", 10 } } } }
        end
        Net.RegisterCSCMD(schemas)
        Net.RegisterSCCMD(schemas)

        function same(a, b)
            if type(a) ~= "table" or type(b) ~= "table" then return a == b end
            for key, value in pairs(a) do if not same(value, b[key]) then return false end end
            for key in pairs(b) do if a[key] == nil then return false end end
            return true
        end
        """);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The highest byte comes first. Type 1 is read back as signed, so 200 (C8) returns as -56.
    /// Type 2 keeps the low byte of 300, 2C or 44, but sends -1 as 0. Type 5 cuts off the fraction
    /// and stops at its largest value. A string is preceded by its length in bytes, so 'a好' counts
    /// 4. Type 19 puts seven bits in a byte, high group first: 2 * 128 + 44 = 300. A sub-command's
    /// length covers its two-byte id and its body.
    /// </summary>
    [Fact]
    public void EveryTypeHasItsBytes()
    {
        (int Type, string Sent, string Hex, string? Received)[] cases =
        [
            (1, "200", "C8", "-56"),
            (2, "300", "2C", "44"),
            (2, "-1", "00", "0"),
            (3, "-2", "FFFE", null),
            (4, "65535", "FFFF", null),
            (5, "-2.9", "FFFFFFFE", "-2"),
            (5, "1e12", "7FFFFFFF", "2^31 - 1"),
            (6, "2^32 - 2", "FFFFFFFE", null),
            (7, "1.5", "3FC00000", null),
            (8, "-2^40", "FFFFFF0000000000", null),
            (9, "-2", "C000000000000000", null),
            (10, "'a好'", "000461E5A5BD", null),
            (10, "nil", "0000", "''"),
            (11, @"'\0\255'", "000200FF", null),
            (12, @"'\200'", "00000001C8", null),
            (13, "{ { a = 1, b = 'x' }, { a = 2, b = '' } }", "0002" + "01000178" + "020000", null),
            (13, "{}", "0000", null),
            (14, "{ a = 1, b = 'x' }", "01000178", null),
            (15, "{ 1, -1 }", "0002" + "00000001" + "FFFFFFFF", null),
            (16, "{ 1, -1 }", "000201FF", null),
            (17, "{ 1.5 }", "00013FC00000", null),
            (18, "{ 'x', '' }", "0002" + "000178" + "0000", null),
            (19, "300", "822C", null),
            (20, "{ 3, { v = 5 } }", "00000004" + "0003" + "0005", "{ v = 5 }"),
            (20, "{ 999 }", "00000002" + "03E7", "{}"),
        ];

        Assert.All(cases, example =>
        {
            Assert.Equal(example.Hex, Encode(example.Type, $"{{ v = {example.Sent} }}"));
            // The byte EE after the body must be left unread; taking it in would spoil the value.
            LuaManager.State.Globals["got"] = Decode(example.Type, example.Hex + "EE");
            Assert.True(_game.Eval<bool>($"same(got.v, {example.Received ?? example.Sent})"));
            // Two digits are a byte, so this cuts the body after every whole byte, from none to
            // all but the last. Each cut must be reported and not filled up with zeros.
            for (int length = 0; length < example.Hex.Length; length += 2)
                Assert.Throws<EndOfStreamException>(() => Decode(example.Type, example.Hex[..length]));
        });
    }

    /// <summary>
    /// The table's own a hides the 2 of the metatable, while b is found only through __index.
    /// </summary>
    [Fact]
    public void AFieldMayComeFromTheMetatable() =>
        Assert.Equal("01000178", Encode(14, "{ v = setmetatable({ a = 1 }, { __index = { a = 2, b = 'x' } }) }"));

    /// <summary>
    /// The length 65536 is one more than two bytes can count. In the last case the table holds
    /// itself, so without a limit on depth the encoding would not end. An error from __index has to
    /// pass through the encoder unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, "setmetatable({}, { __index = function() error 'no such field' end })", "no such field")]
    [InlineData(5, "nil", "Cannot encode command 5: expected a table, got nil")]
    [InlineData(5, "{ v = '1' }", "\"v\" of command 5: expected a number, got string")]
    [InlineData(10, "{ v = 1 }", "expected a string, got number")]
    [InlineData(11, "{}", "expected a string, got nil")]
    [InlineData(10, "{ v = ('x'):rep(65536) }", "at most 65535 bytes")]
    [InlineData(13, "{ v = { 1 } }", "expected a table, got number")]
    [InlineData(16, "{ v = (function(t) for i = 1, 65536 do t[i] = 0 end return t end) {} }", "at most 65535 elements")]
    [InlineData(Nested, "(function(t) t.v = { 100, t } return t end) {}", "nested more than 64 deep")]
    public void ATableThatDoesNotFitIsAnErrorInTheScript(int command, string table, string message) =>
        Assert.Contains(message, _game.Error($"Net.Send(Net.CreateTCP(), {command}, {table})"));

    [Fact]
    public void AKeyThatNoFieldHasIsWarnedOfOnceForItsCommand()
    {
        // Six messages have an unknown key, but each command warns once, so colour goes
        // unmentioned after txt. A close name is suggested; otherwise the fields are listed.
        _game.Run("""
            Net.RegisterCSCMD({ [200] = { { "text", 10 }, { "to", 10 } } })
            local server = Net.CreateTCP()
            for _ = 1, 3 do
                Net.Send(server, 200, { txt = "Hi" })
                Net.Send(server, 200, { text = "Hi", to = "all", colour = 1 })
                Net.Send(server, 10, { w = "x" })
            end
            """);

        Assert.Equal(
            [
                "Command 200 has no field \"txt\", so it is not sent; did you mean \"text\"?",
                "Command 10 has no field \"w\", so it is not sent; its fields are \"v\".",
            ],
            _game.TakeLog(LogType.Warning).Where(line => line.StartsWith("Command")));
        // The field "to" is absent and is sent as an empty string, the final 0000.
        Assert.Equal("000568656C6C6F0000", Encode(200, "{ text = 'hello' }"));
    }

    [Fact]
    public void WhatWasReadBeforeAnErrorStays()
    {
        ScriptTable table = LuaManager.State.NewTable();
        _game.Set("got", table);

        // The count promises two elements. The first is whole; the second has a = 2 and then a
        // string of 5 bytes of which none is there. The codec is called directly because Decode
        // would throw before handing over its table.
        byte[] body = Convert.FromHexString("0002" + "01000178" + "020005");
        Assert.Throws<EndOfStreamException>(() => NetManager.proto.Decode(13, table, body));

        Assert.True(_game.Eval<bool>("same(got.v, { { a = 1, b = 'x' }, { a = 2 } })"));
    }

    [Fact]
    public void SubCommandsFromTheWireAreBounded()
    {
        Decode(Nested, Nest(64));
        Assert.Throws<InvalidDataException>(() => Decode(Nested, Nest(65)));
        // A length of 1 has no room for the two-byte id, so the data is invalid and not merely cut
        // short.
        Assert.Throws<InvalidDataException>(() => Decode(Nested, "00000001" + "0003"));
        // The length claims about two billion bytes, which must be held against what is left of
        // the body.
        Assert.Throws<EndOfStreamException>(() => Decode(Nested, "7FFFFFFF" + "0003"));

        // A sub-command cannot read on into what follows it.
        Assert.Throws<EndOfStreamException>(() => Decode(Nested, "00000003" + "0003" + "00" + "05"));

        // Each level takes 6 bytes, a length and an id, and its length counts its own id and all
        // the levels below. Nest(2) is 00000008 0064 00000002 0000, and the innermost id 0 has no
        // schema and so reads as an empty table.
        static string Nest(int depth) => string.Concat(Enumerable.Range(1, depth)
            .Select(level => $"{(depth - level) * 6 + 2:X8}{(level < depth ? Nested : 0):X4}"));
    }

    /// <summary>
    /// The length decides where reading goes on, not what was understood. Command 999 is unknown
    /// and its AABB is skipped, the FF behind a complete command 3 is skipped too, and in the last
    /// case 10 is 2 for the id and 8 for the sub-command inside.
    /// </summary>
    [Theory]
    [InlineData("00000004" + "03E7" + "AABB", "{}")]
    [InlineData("00000005" + "0003" + "0005" + "FF", "{ v = 5 }")]
    [InlineData("0000000A" + "0064" + "00000004" + "0003" + "0005", "{ v = { v = 5 } }")]
    public void WhatFollowsASubCommandIsReadAfterAllItsBytes(string sub, string expected)
    {
        _game.Run("Net.RegisterSCCMD { [101] = { { 's', 20 }, { 'after', 1 } } }");

        _game.Set("got", Decode(101, sub + "07"));

        Assert.True(_game.Eval<bool>($"same(got, {{ s = {expected}, after = 7 }})"));
    }

    [Fact]
    public void RandomBodiesDecodeOrAreRefused()
    {
        // A fixed seed gives the same bodies on every run, so a failure can be repeated.
        var random = new Random(1);
        // Mostly small values, so that lengths, counts and ids often make sense and the decoder
        // gets well into a body before it fails.
        byte[] likely = [0, 0, 0, 0, 0, 1, 2, 3, 8, 13, 20, 0x80, 0xff];
        ScriptTable table = LuaManager.State.NewTable();
        using LuaFrame frame = LuaManager.State.Open();
        int top = frame.Stack.Top;
        for (int i = 0; i < 100_000; i++)
        {
            byte[] body = random.GetItems(likely, random.Next(40));
            Exception? error = Record.Exception(() => NetManager.proto.Decode(i % 20 + 1, table, body));
            Assert.True(error is null or EndOfStreamException or InvalidDataException);
        }

        // A decode that throws half-way must also remove what it has put on the Lua stack, or the
        // loop would pile it up.
        Assert.Equal(top, frame.Stack.Top);
    }

    [Fact]
    public void TheFirstSchemaStandsButALaterOneIsStillChecked()
    {
        _game.Run("Net.RegisterCSCMD { [1] = { { 'v', 5 } } }");

        // Command 1 still writes 7 as one byte, so the second schema, of type 5 with four bytes,
        // was not taken. A command without a schema encodes to nothing.
        Assert.Equal(("07", ""), (Encode(1, "{ v = 7 }"), Encode(999, "{ v = 7 }")));
        Assert.Contains(
            "Field 1 of command 1.v", _game.Error("Net.RegisterCSCMD { [1] = { { 'v', 14, { { 'a' } } } } }"));
        Assert.Contains("must be a number", _game.Error("Net.RegisterSCCMD { login = {} }"));
        // The field list contains itself, so the check has to stop at a depth instead of following
        // it for ever.
        Assert.Contains("nested", _game.Error("local t = {} t[1] = { 'v', 14, t } Net.RegisterSCCMD { [50] = t }"));
    }

    /// <summary>
    /// An exception from the codec goes straight through to the test, which is what the
    /// Assert.Throws calls rely on.
    /// </summary>
    private static ScriptTable Decode(int command, string hex)
    {
        ScriptTable table = LuaManager.State.NewTable();
        Assert.True(NetManager.proto.Decode(command, table, Convert.FromHexString(hex)));
        return table;
    }

    /// <summary>
    /// The text may be any Lua expression that gives a table, such as a call of setmetatable.
    /// </summary>
    private string Encode(int command, string table) =>
        Convert.ToHexString(NetManager.proto.Encode(command, LuaManager.State, _game.Eval<ScriptTable>(table)));
}
