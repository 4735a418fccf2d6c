using Mox.Base;

namespace Mox.StateAnim;

/// <summary>A moment in a clip at which the scripts are called, once for each play.</summary>
[SceneData]
public sealed class SAEvent
{
    /// <summary>Its place among the clip's events, from 0.</summary>
    public int index;

    /// <summary>The game's id for it.</summary>
    public int name;

    /// <summary>When it fires: 0 is the start of the clip and 1 its end.</summary>
    public float time;

    /// <summary>Whether it has fired in the current play.</summary>
    [Transient]
    public bool isAction;

    /// <summary>What the scripts are to place when it fires.</summary>
    public List<SAArg> args = [];

    /// <summary>Numbers for the scripts.</summary>
    public List<float> floats = [];

    public Action? onAction { internal get; set; }

    /// <summary>Adds an empty entry to <see cref="args"/>, for the caller to fill in.</summary>
    public SAArg AddArg()
    {
        args.Add(new SAArg());
        return args[^1];
    }

    public void DelArg(SAArg arg) => args.Remove(arg);

    /// <summary>Drops its arguments and its callback.</summary>
    public void UnInit()
    {
        args.Clear();
        onAction = null;
    }

    internal static SAEvent FromJsonObject(Dictionary<string, object?> map) => new()
    {
        name = JSONHelper.GetInt(map, "name"),
        time = JSONHelper.GetFloat(map, "time"),
        args = [.. JSONHelper.GetObjects(map, "args").Select(SAArg.FromJsonObject)],
        floats = [.. JSONHelper.GetFloats(map, "floats")],
    };

    internal Dictionary<string, object?> ToJsonObject() => new()
    {
        ["name"] = name,
        ["time"] = time,
        ["args"] = args.ConvertAll<object?>(arg => arg.ToJsonObject()),
        ["floats"] = floats.ConvertAll<object?>(number => number),
    };
}
