using Mox.Base;

namespace Mox.StateAnim;

/// <summary>One state of a character, such as idle or attacking, with the clips that show it.</summary>
[SceneData]
public sealed class SAState
{
    /// <summary>The code that onState is given for a state that has become the current one.</summary>
    public const int BEGIN_CODE = 0;

    /// <summary>The code for a state that is left for another.</summary>
    public const int CROSS_CODE = 1;

    /// <summary>The code for a state whose last clip has ended.</summary>
    public const int END_CODE = 2;

    /// <summary>The code for a state in which another clip has started, or the same one again.</summary>
    public const int REBEGIN_CODE = 3;

    /// <summary>The game's id for it.</summary>
    public int name;

    /// <summary>Whether each of its clips is followed by the next.</summary>
    public bool auto;

    /// <summary>The clip that was last started in it, counted from 0.</summary>
    public int curIndex;

    /// <summary>Its clips, in their order.</summary>
    public List<SAAnim> anims = [];

    /// <summary>For the scripts' own use.</summary>
    public bool autoNext = true;

    /// <summary>The speed of its clips; below 0.5 counts as 0.5.</summary>
    public float scale = 1;

    /// <summary>Runs when it becomes the current state.</summary>
    public Action? onBegin { internal get; set; }

    /// <summary>Runs when it is left for another state.</summary>
    public Action? onCross { internal get; set; }

    /// <summary>Runs when a clip has ended and no other follows.</summary>
    public Action? onEnd { internal get; set; }

    /// <summary>Runs when a clip is started while it is the current state already.</summary>
    public Action? onReBegin { internal get; set; }

    public int nextIndex => curIndex + 1;
    public bool hasNext => nextIndex < anims.Count;
    public int animCount => anims.Count;

    /// <summary>Adds the player's clip of this name.</summary>
    public SAAnim AddAnim(string? name)
    {
        anims.Add(new SAAnim { name = name });
        UpdateIndex();
        return anims[^1];
    }

    /// <summary>Removes every clip of this name.</summary>
    public void DelAnim(string? name)
    {
        anims.RemoveAll(anim => anim.name == name);
        UpdateIndex();
    }

    /// <summary>Drops its callbacks and its clips.</summary>
    public void UnInit()
    {
        onBegin = onCross = onEnd = onReBegin = null;
        anims.ForEach(anim => anim.UnInit());
        anims.Clear();
    }

    internal static SAState FromJsonObject(Dictionary<string, object?> map)
    {
        var state = new SAState
        {
            name = JSONHelper.GetInt(map, "name"),
            anims = [.. JSONHelper.GetObjects(map, "anims").Select(SAAnim.FromJsonObject)],
        };
        state.UpdateIndex();
        return state;
    }

    internal Dictionary<string, object?> ToJsonObject() => new()
    {
        ["name"] = name,
        ["anims"] = anims.ConvertAll<object?>(anim => anim.ToJsonObject()),
    };

    internal void UpdateIndex()
    {
        for (int i = 0; i < anims.Count; i++)
            anims[i].index = i;
    }
}
