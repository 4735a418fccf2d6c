namespace Engine;

/// <summary>One property of one node, where the values of all the clips that drive it are blended.</summary>
internal sealed class PoseChannel(Transform node, TrackProperty property)
{
    private Vector4 _held;
    private Vector4? _blended;

    /// <summary>Remembers the node's present value, from which a clip fades in where no other drives it.</summary>
    public void Hold()
    {
        if (!node.IsAlive)
            return;

        _held = property switch
        {
            TrackProperty.Position => node.localPosition.AsVector4(),
            TrackProperty.Rotation => node.localRotation.AsVector4(),
            _ => node.localScale.AsVector4(),
        };
    }

    /// <summary>Lays a track's value over those of the older clips.</summary>
    public void Blend(Track track, float time, float weight) =>
        _blended = weight < 1 ? track.Blend(_blended ?? _held, track.Sample(time), weight) : track.Sample(time);

    /// <summary>Gives the node what has been blended since the last call, if anything.</summary>
    public void Write()
    {
        if (_blended is not { } value || !node.IsAlive)
            return;

        _blended = null;
        if (property == TrackProperty.Position)
            node.localPosition = value.AsVector3();
        else if (property == TrackProperty.Rotation)
            node.localRotation = value.AsQuaternion();
        else
            node.localScale = value.AsVector3();
    }
}
