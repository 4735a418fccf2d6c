using Mox.Base;

namespace Mox.StateAnim;

/// <summary>One clip of a state, with its events.</summary>
[SceneData]
public sealed class SAAnim
{
    /// <summary>Its place among the state's clips, from 0.</summary>
    public int index;

    /// <summary>The name of the clip in the player.</summary>
    public string? name;

    /// <summary>The moments in it at which the scripts are called.</summary>
    public List<SAEvent> events = [];

    /// <summary>Runs when it starts.</summary>
    public Action? onBegin { internal get; set; }

    /// <summary>Runs when another start cuts it short.</summary>
    public Action? onCross { internal get; set; }

    /// <summary>Runs when it has played to its end, which a looping clip never does.</summary>
    public Action? onEnd { internal get; set; }

    /// <summary>Adds an event with this id, at a time from 0 (the start of the clip) to 1 (its end).</summary>
    public SAEvent AddEvent(int name, float time, Action? onAction = null)
    {
        events.Add(new SAEvent { name = name, time = time, onAction = onAction });
        UpdateIndex();
        return events[^1];
    }

    public void DelEvent(SAEvent saEvent)
    {
        events.Remove(saEvent);
        UpdateIndex();
    }

    /// <summary>Drops its name, its callbacks and its events.</summary>
    public void UnInit()
    {
        name = null;
        onBegin = onCross = onEnd = null;
        events.ForEach(saEvent => saEvent.UnInit());
        events.Clear();
    }

    internal static SAAnim FromJsonObject(Dictionary<string, object?> map)
    {
        var anim = new SAAnim
        {
            name = JSONHelper.GetString(map, "name"),
            events = [.. JSONHelper.GetObjects(map, "events").Select(SAEvent.FromJsonObject)],
        };
        anim.UpdateIndex();
        return anim;
    }

    internal Dictionary<string, object?> ToJsonObject() => new()
    {
        ["name"] = name,
        ["events"] = events.ConvertAll<object?>(saEvent => saEvent.ToJsonObject()),
    };

    internal void UpdateIndex()
    {
        for (int i = 0; i < events.Count; i++)
            events[i].index = i;
    }
}
