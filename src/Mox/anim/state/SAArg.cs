using Mox.Base;

namespace Mox.StateAnim;

/// <summary>Tells the scripts what to place for an event. The controller only carries it.</summary>
[SceneData]
public sealed class SAArg
{
    /// <summary>The name of an object template.</summary>
    public string? template;

    /// <summary>The name of the node to place it at.</summary>
    public string? bone;

    public Vector3 offset;
    public bool rotate;

    /// <summary>The seconds after which to remove it.</summary>
    public float destroy = 1;

    internal static SAArg FromJsonObject(Dictionary<string, object?> map) => new()
    {
        template = JSONHelper.GetString(map, "prefab"),
        bone = JSONHelper.GetString(map, "bone"),
        offset = JSONHelper.GetVector3(map, "offset"),
        rotate = JSONHelper.GetBool(map, "rotate"),
        destroy = JSONHelper.GetFloat(map, "destroy"),
    };

    internal Dictionary<string, object?> ToJsonObject() => new()
    {
        ["prefab"] = template,
        ["bone"] = bone,
        ["offset"] = JSONHelper.Vector3ToJO(offset),
        ["rotate"] = rotate,
        ["destroy"] = destroy,
    };
}
