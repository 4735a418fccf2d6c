using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mox.Binding;
using Mox.Event;
using Mox.Lua;
using Mox.Util;

namespace Mox.Net;

public sealed partial class NetManager
{
    private readonly EventDispatcher<int> _cmdED = new();
    private LuaProto _proto = new();
    private int _lastRecvCMDName;
    private ScriptTable? _lastRecvCMDBody;

    // Every body is a new table, which this handle points at in turn: a burst then costs the managed heap nothing.
    private ScriptTable? _bodySlot;

    private readonly Dictionary<int, object> _commandBoxes = [];

    // The commands without a schema that have been warned of, once each: those sent, and those received unheard.
    private readonly HashSet<int> _unknownSent = [];
    private readonly HashSet<int> _unknownReceived = [];

    // The commands whose bodies have made more than their bytes allow, warned of once each.
    private readonly HashSet<int> _overBudget = [];

    // Packets by command id; null outside a period of counting.
    private Dictionary<int, int>? _statCmds;
    private double _statStartTime;

    /// <summary>The ids of the commands that <see cref="debug"/> does not log.</summary>
    public static List<int> igonreDebug { get; set => field = value ?? []; } = [];

    /// <summary>The codec, which holds the registered schemas.</summary>
    public static LuaProto proto
    {
        get => Running._proto;
        set => Running._proto = value ?? throw new ArgumentNullException(nameof(proto));
    }

    /// <summary>The id of the command last received, on any connection.</summary>
    public static int LastRecvCMDName => Running._lastRecvCMDName;

    /// <summary>The fields of the command last received. Each command gets a new table, which may be kept.</summary>
    public static ScriptTable? LastRecvCMDBody => Running._lastRecvCMDBody;

    /// <summary>
    /// Declares commands that the client sends: {[id] = {{name, type}, {name, type, fields}, ...}}. The first schema
    /// for an id stands. The types: 1 Int8, 2 UInt8, 3 Int16, 4 UInt16, 5 Int32, 6 UInt32, 7 Float32, 8 Int64,
    /// 9 Float64, 10 String, 11 Bytes, 12 LongBytes, 13 Array and 14 Struct (both with fields), 15 Int32Array,
    /// 16 Int8Array, 17 Float32Array, 18 StringArray, 19 UIntV, 20 SubCMD (sent as {id, table}). A field of any other
    /// type is kept, with a warning, and neither sent nor read.
    /// </summary>
    public static void RegisterCSCMD(ScriptTable schemas) => proto.RegisterCSCMD(schemas);

    /// <summary>Declares commands that the server sends, in the form of <see cref="RegisterCSCMD"/>.</summary>
    public static void RegisterSCCMD(ScriptTable schemas) => proto.RegisterSCCMD(schemas);

    /// <summary>
    /// Sends a command. One without a schema goes with an empty body, and the first time with a warning: declare a
    /// command that has no fields as {}. A table that does not fit the schema is an error; a connection that cannot
    /// send closes.
    /// </summary>
    public static void Send(int id, int command, ScriptTable? body = null)
    {
        GetTCP(id).Send(
            (ushort)command, (proto, command, body),
            static (frame, each) => each.proto.Encode(each.command, LuaManager.State, each.body, frame));
        if (!proto.HasCSCMD(command) && Running._unknownSent.Add(command))
        {
            Log.Warning($"Command {command} has no schema in RegisterCSCMD, so it was sent with an empty body; declare "
                + "it as {} if it has no fields.");
        }

        if (IsLogged(command))
            DebugUtil.CLogFormatY("OnSendPacket:{0}", command);
        EventManager.Raise(NetEvent.SEND_CMD);
    }

    /// <summary>
    /// Listens to a command of the server. The listener finds its fields in <see cref="LastRecvCMDBody"/>.
    /// </summary>
    public static void AddCMDListener(int command, Action listener) =>
        Running._cmdED.AddListener(command, listener);

    /// <summary>Takes back one <see cref="AddCMDListener"/>.</summary>
    public static void RemoveCMDListener(int command, Action listener) =>
        Running._cmdED.RemoveListener(command, listener);

    /// <summary>Adds commands to <see cref="igonreDebug"/>.</summary>
    public static void IgnoreDebug(params int[] commands) => igonreDebug.AddRange(commands);

    /// <summary>Starts to count the commands received, from nothing.</summary>
    public static void BeginStat() =>
        (Running._statCmds, Running._statStartTime) = ([], World.Current.Clock.RealTimeNow);

    /// <summary>Stops counting, and logs the counts and the time that they cover.</summary>
    public static void EndStat()
    {
        if (Running._statCmds is not { } counts)
            return;

        foreach ((int command, int count) in counts)
            Log.Info($"CMD:{command} Sum:{count}");
        Log.Info($"StatUseTime:{(float)(World.Current.Clock.RealTimeNow - Running._statStartTime):G7}");
        Running._statCmds = null;
    }

    // A command's id as the payload of its event, boxed once: ids are 16 bits, so there are never many.
    private object CommandBox(int command) =>
        CollectionsMarshal.GetValueRefOrAddDefault(_commandBoxes, command, out _) ??= command;

    private static bool IsLogged(int command) => debug && !igonreDebug.Contains(command);

    private void OnRecvPacket(string eventName, object? payload)
    {
        (int command, ArraySegment<byte> body) = ((StrongBox<NetPacket>)payload!).Value;
        _lastRecvCMDName = command;
        LuaState state = LuaManager.State;
        _proto.Renew(_lastRecvCMDBody = _bodySlot ??= state.NewSlot(), command, state);
        if (IsLogged(command))
            DebugUtil.CLogFormatG("OnRecvPacket:{0}, Length:{1}", command, body.Count);

        bool hasSchema;
        try
        {
            hasSchema = _proto.Decode(command, _lastRecvCMDBody, body);
        }
        catch (BodyOverBudgetException error)
        {
            if (_overBudget.Add(command))
            {
                Log.Warning($"Command {command} from the server is not delivered: its body of {body.Count} bytes makes "
                    + $"more tables and values than its bytes allow, in its first {error.BytesRead}. Decoding may make "
                    + $"{LuaProto.CostPerByte} values for each byte that it has read, counting a table as "
                    + $"{LuaProto.TableCost}, and {LuaProto.FreeCost} besides, up to {LuaProto.MostCost} in all. Later "
                    + "ones go without a warning.");
            }

            return;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Error($"Cannot decode command {command}: {error.Message}");
            return;
        }

        if (!hasSchema && !_cmdED.HasListener(command) && _unknownReceived.Add(command))
        {
            Log.Warning($"Command {command} came from the server with no schema in RegisterSCCMD and no listener of "
                + "AddCMDListener; its body is left unread.");
        }

        if (_statCmds is not null)
            CollectionsMarshal.GetValueRefOrAddDefault(_statCmds, command, out _)++;
        EventManager.Raise(NetEvent.RECV_CMD, CommandBox(command));
        _cmdED.Dispatch(command);
    }
}
