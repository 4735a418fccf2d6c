namespace Engine;

/// <summary>A control whose number the player sets by moving a handle along a track.</summary>
public abstract class TrackControl : Control
{
    // Kept as it was given until the control wakes, since a file may give the value before the limits.
    [SceneData]
    private float _value;

    // How far from the handle's centre it was taken hold of, as a fraction of the track.
    private float _grip;

    /// <summary>Setting it to another number raises <see cref="onChange"/>.</summary>
    public float value
    {
        get => Constrain(_value);
        set
        {
            float former = this.value;
            _value = float.IsNaN(value) ? former : IsCreated ? Constrain(value) : value;
            Show();
            if (this.value != former)
                onChange.Invoke(this.value);
        }
    }

    public TrackDirection direction { get; set => Change(ref field, value); }

    /// <summary>It travels across its parent's rectangle. Unless set, it is an object "Handle" below.</summary>
    public UIRect? handle
    {
        get => field is { IsAlive: true } ? field : null;
        set => Change(ref field, value);
    }

    /// <summary>Raised with the new value.</summary>
    public ScriptEvent<float> onChange { get; } = new();

    internal sealed override bool DragsAtOnce => true;

    private protected Axis TrackAxis =>
        direction is TrackDirection.Right or TrackDirection.Left ? Axis.Horizontal : Axis.Vertical;

    /// <summary>The rectangle that the pointer is measured in.</summary>
    private protected virtual UIRect Track => handle?.parent as UIRect ?? rect;

    /// <summary>The value as a fraction of its range.</summary>
    private protected abstract float Fraction { get; set; }

    /// <summary>The part of the track's length that the handle's anchors span.</summary>
    private protected virtual float HandleSpan => 0;

    private bool IsReversed => direction is TrackDirection.Left or TrackDirection.Down;

    private float HandleCenter => Fraction * (1 - HandleSpan) + HandleSpan / 2;

    protected override void OnCreate() => handle ??= FindPart<UIRect>("Handle");

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnPress(PointerEvent pointer)
    {
        bool isOnHandle = handle?.IsHitBy(UIRect.RayAt(pointer.position, pointer.camera)) == true;
        _grip = isOnHandle ? PlaceOnTrack(pointer) - HandleCenter : 0;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (HandleSpan < 1 && Track.rect.size.Along(TrackAxis) > 0)
            Fraction = Maths.Clamp01((PlaceOnTrack(pointer) - _grip - HandleSpan / 2) / (1 - HandleSpan));
    }

    private protected abstract float Constrain(float number);

    /// <summary>Moves its parts to where the value puts them.</summary>
    private protected abstract void PlaceParts();

    /// <summary>
    /// Anchors a part between two fractions of the track; a stretched one reaches no further than those.
    /// </summary>
    private protected void Anchor(UIRect? part, float from, float to, bool stretch)
    {
        if (part is null)
            return;
        if (IsReversed)
            (from, to) = (1 - to, 1 - from);

        if (stretch && part.sizeDelta.Along(TrackAxis) > 0)
            part.sizeDelta = part.sizeDelta.With(TrackAxis, 0);
        part.anchorMin = part.anchorMin.With(TrackAxis, from);
        part.anchorMax = part.anchorMax.With(TrackAxis, to);
    }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Show();
    }

    private protected sealed override void DropListeners() => onChange.RemoveAllListeners();

    private void Show()
    {
        if (IsRunning)
            PlaceParts();
    }

    private float PlaceOnTrack(PointerEvent pointer)
    {
        Vector2 point = Track.ScreenToLocal(pointer.position, pointer.camera);
        float place = ((point - Track.rect.min) / Track.rect.size).Along(TrackAxis);
        return IsReversed ? 1 - place : place;
    }
}
