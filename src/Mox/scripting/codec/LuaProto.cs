using Mox.Binding;

namespace Mox.Lua;

/// <summary>
/// Turns scripts' tables into command bodies and back, by the schemas that the scripts have registered.
/// </summary>
public sealed class LuaProto
{
    /// <summary>How deep commands may lie in commands, and fields in fields.</summary>
    internal const int MaxNesting = 64;

    /// <summary>What each table that decoding makes counts, where any other value counts 1.</summary>
    internal const int TableCost = 4;

    /// <summary>
    /// What decoding may make for each byte of the body that it has read: enough for a list of records of one byte each,
    /// a table and a value for every byte.
    /// </summary>
    internal const int CostPerByte = TableCost + 1;

    /// <summary>What decoding may make besides, for the tables that a schema has before its first byte.</summary>
    internal const int FreeCost = 1024;

    /// <summary>
    /// What decoding one body may make at most, however long: some 2 million values, or half a million tables, which
    /// take a frame or a few and some 100 MB of the Lua heap.
    /// </summary>
    internal const int MostCost = 1 << 21;

    private readonly Dictionary<int, LuaCMD> _csCMD = [];
    private readonly Dictionary<int, LuaCMD> _scCMD = [];
    private readonly HashSet<(int Command, string Key)> _strayKeys = [];

    // Kept from body to body, so that reading one allocates nothing of its own.
    private IncomingBody? _reader;

    /// <summary>
    /// Adds client-to-server schemas, from a table of field lists by command id. The first for an id stands.
    /// </summary>
    internal void RegisterCSCMD(ScriptTable schemas) => Register(schemas, _csCMD);

    /// <summary>Adds server-to-client schemas likewise.</summary>
    internal void RegisterSCCMD(ScriptTable schemas) => Register(schemas, _scCMD);

    /// <summary>Whether the client's command has a schema.</summary>
    internal bool HasCSCMD(int command) => _csCMD.ContainsKey(command);

    /// <summary>The body for the server; empty for a command without a schema.</summary>
    internal byte[] Encode(int command, LuaState state, ScriptTable? table)
    {
        var body = new MemoryStream();
        Encode(command, state, table, body);
        return body.ToArray();
    }

    /// <summary>Writes the body for the server where the stream is; nothing for a command without a schema.</summary>
    internal void Encode(int command, LuaState state, ScriptTable? table, MemoryStream body)
    {
        using LuaFrame frame = state.Open();
        frame.Stack.Push(table);
        new OutgoingBody(_csCMD, frame.Stack, body, command, Depth: 0, _strayKeys).Write();
    }

    /// <summary>The most that decoding a body of so many bytes may make, counted as tables and values cost.</summary>
    internal static long DecodeBudget(int bytes) => Math.Min((long)CostPerByte * bytes + FreeCost, MostCost);

    /// <summary>Points a slot at a new table, of the size of a received command's body.</summary>
    internal void Renew(ScriptTable slot, int command, LuaState state) =>
        state.Renew(slot, fields: _scCMD.TryGetValue(command, out LuaCMD? schema) ? schema.fields.Length : 0);

    /// <summary>
    /// Fills a table from the server's body, ignoring bytes left over; false for a command without a schema.
    /// </summary>
    /// <exception cref="IOException">The body ends too soon.</exception>
    /// <exception cref="InvalidDataException">A length or the nesting is beyond its limit.</exception>
    /// <exception cref="BodyOverBudgetException">The body makes more than its bytes allow.</exception>
    internal bool Decode(int command, ScriptTable table, ArraySegment<byte> body)
    {
        using LuaFrame frame = table.Open();

        // No decode starts inside another today; one that did would get a reader of its own rather than move this
        // one's place.
        IncomingBody reader = _reader ?? new IncomingBody(_scCMD);
        _reader = null;
        try
        {
            return reader.Read(command, frame.Stack, body);
        }
        finally
        {
            _reader = reader;
        }
    }

    private static void Register(ScriptTable schemas, Dictionary<int, LuaCMD> registry)
    {
        foreach ((object key, object fieldList) in schemas)
        {
            if (key is not double id)
                throw new InvalidCastException($"A command's id must be a number, not \"{key}\".");
            registry.TryAdd((int)id, LuaCMD.Create((int)id, fieldList));
        }
    }
}
