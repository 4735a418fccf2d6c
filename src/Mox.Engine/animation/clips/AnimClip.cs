namespace Engine;

/// <summary>A recorded movement of an object and those below it, for a <see cref="ClipPlayer"/>.</summary>
public sealed class AnimClip : Asset
{
    /// <summary>
    /// What happens at its end, unless the player says otherwise. To make a model's clip loop, on all its clones:
    /// <c>player:GetClip("Run").wrapMode = Engine.ClipWrap.Loop</c>.
    /// </summary>
    public ClipWrap wrapMode;

    internal AnimClip(string name, Track[] tracks)
    {
        this.name = name;
        Tracks = tracks;
        length = tracks.Select(track => track.Times[^1]).Append(0).Max();
    }

    /// <summary>In seconds, at normal speed.</summary>
    public float length { get; }

    internal Track[] Tracks { get; }
}
