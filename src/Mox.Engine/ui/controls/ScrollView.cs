namespace Engine;

/// <summary>
/// Lets the player move content that is larger than its viewport by dragging, flicking and the wheel.
/// </summary>
[Requires(typeof(UIRect))]
public sealed class ScrollView : UIComponent
{
    // Per second: how fast the measured speed follows the pointer, and how fast pulled-out content springs back.
    private const float SpeedTracking = 20;
    private const float SpringRate = 14;

    // In units per second and in units: less than this is not seen, and ends the motion.
    private const float RestSpeed = 2;
    private const float RestDistance = 0.1f;

    private const float SmallestHandle = 0.05f;

    private bool _isDragged;
    private Vector2 _dragOrigin;
    private Vector2 _scrollAtDragOrigin;
    private Vector2 _lastScroll;
    private Vector2? _announcedPosition;

    // The bars' values as it left them; any other value is the doing of the player or of a script.
    private Vector2? _shownOnBars;

    /// <summary>What is scrolled. Unless set, it is an object "Content" below, or else the first child.</summary>
    public UIRect? content
    {
        get => field is { IsAlive: true } ? field : field = DefaultContent;
        set;
    }

    /// <summary>
    /// The rectangle above the content through which it is seen. Unless set, it is the content's parent.
    /// </summary>
    public UIRect viewport
    {
        get => field is { IsAlive: true } ? field : content?.parent as UIRect ?? rect;
        set;
    }

    /// <summary>Whether the player can scroll sideways.</summary>
    public bool horizontal { get; set; } = true;

    /// <summary>Whether the player can scroll up and down.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool elastic { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>How quickly a glide slows down: it covers its first speed divided by this.</summary>
    public float friction { get; set; } = 2.5f;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float wheelStep { get; set; } = 40;

    /// <summary>A scroll bar that is kept in step with <see cref="horizontalPosition"/>.</summary>
    public ScrollBar? horizontalBar { get; set; }

    /// <summary>
    /// A scroll bar that is kept in step with <see cref="verticalPosition"/>; its direction should be Up.
    /// </summary>
    public ScrollBar? verticalBar { get; set; }

    /// <summary>The content's speed in units per second.</summary>
    [Transient]
    public Vector2 velocity { get; set; }

    /// <summary>From 0 at the content's left end to 1 at its right.</summary>
    [Transient]
    public float horizontalPosition
    {
        get => Position.X;
        set => ScrollTo(Axis.Horizontal, value);
    }

    /// <summary>From 0 at the content's bottom to 1 at its top.</summary>
    [Transient]
    public float verticalPosition
    {
        get => Position.Y;
        set => ScrollTo(Axis.Vertical, value);
    }

    /// <summary>Raised with the horizontal and vertical position, once in a frame in which they have changed.</summary>
    public ScriptEvent<Vector2> onChange { get; } = new();

    private UIRect? DefaultContent => FindPart<UIRect>("Content") ?? transform.FirstChild as UIRect;

    private Vector2 FreeAxes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    /// <summary>How far the viewport's bottom-left corner lies from the content's.</summary>
    private Vector2 Scroll
    {
        get => viewport.rect.min - ContentBox.min;
        set => content?.anchoredPosition += Scroll - value;
    }

    /// <summary>How much larger the content is than the viewport.</summary>
    private Vector2 Slack => ContentBox.size - viewport.rect.size;

    // Summed from local placements, since a trip through the world's matrices would add noise as the view moves.
    private Rect ContentBox
    {
        get
        {
            UIRect frame = viewport;
            Rect box = (content ?? frame).rect;
            for (Transform? node = content; node is not null && node != frame; node = node.parent)
            {
                Vector2 scale = node.localScale.XY();
                box = new Rect(box.min * scale + node.localPosition.XY(), box.size * scale);
            }

            return box;
        }
    }

    private Vector2 Position
    {
        get
        {
            World.Current.UI.Layouts.Flush();
            (Vector2 scroll, Vector2 slack) = (Scroll, Slack);
            return new Vector2(slack.X > 0 ? scroll.X / slack.X : 0, slack.Y > 0 ? scroll.Y / slack.Y : 1);
        }
    }

    protected override void OnStart() => viewport.sceneObject.GetOrAdd<RectClip>();

    protected override void OnDisable()
    {
        _isDragged = false;
        velocity = default;
    }

    protected override void OnDragBegin(PointerEvent pointer)
    {
        _isDragged = true;
        _dragOrigin = viewport.ScreenToLocal(pointer.pressPosition, pointer.camera);
        _lastScroll = _scrollAtDragOrigin = Scroll;
        velocity = default;
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (!_isDragged)
            return;

        Vector2 pull = viewport.ScreenToLocal(pointer.position, pointer.camera) - _dragOrigin;
        Vector2 wanted = _scrollAtDragOrigin - pull * FreeAxes;
        Vector2 excess = Excess(wanted);

        // The further the content is pulled out the less it gives, and it never leaves the viewport.
        Vector2 reach = Vector2.Max(viewport.rect.size / 2, Vector2.One);
        Scroll = wanted - excess + (elastic ? excess * reach / (Vector2.Abs(excess) + reach) : default);
    }

    protected override void OnDragEnd(PointerEvent pointer) => _isDragged = false;

    protected override void OnWheel(PointerEvent pointer)
    {
        Vector2 notches = pointer.wheel;
        if (!vertical || Slack.Y <= 0)
            notches = new Vector2(notches.X - notches.Y, 0);
        Vector2 wanted = Scroll + notches * wheelStep * FreeAxes;
        Scroll = wanted - Excess(wanted);
        velocity = default;
    }

    protected override void OnAfterFrame()
    {
        World.Current.UI.Layouts.Flush();
        FollowBars();

        float seconds = Time.realDeltaTime;
        if (_isDragged)
            TrackSpeed(seconds);
        else
            Coast(seconds);

        Vector2 position = Position;
        ShowOnBars(position);
        bool hasChanged = _announcedPosition is { } former && !former.IsNear(position);
        if (hasChanged || _announcedPosition is null)
            _announcedPosition = position;
        if (hasChanged)
            onChange.Invoke(position);
    }

    private protected override void DropListeners() => onChange.RemoveAllListeners();

    private void ScrollTo(Axis axis, float position)
    {
        _announcedPosition ??= Position;
        World.Current.UI.Layouts.Flush();
        if (Slack.Along(axis) > 0 && float.IsFinite(position))
            Scroll = Scroll.With(axis, Slack.Along(axis) * position);
        velocity = velocity.With(axis, 0);
    }

    /// <summary>
    /// How far a scroll lies past the ends. Content that is smaller than the viewport rests by its pivot.
    /// </summary>
    private Vector2 Excess(Vector2 scroll)
    {
        Vector2 slack = Slack;
        Vector2 low = Vector2.Min(slack, default) * (content?.pivot ?? default);
        return (scroll - Vector2.Clamp(scroll, low, low + Vector2.Max(slack, default))) * FreeAxes;
    }

    private void TrackSpeed(float seconds)
    {
        if (seconds <= 0)
            return;
        velocity = Vector2.Lerp(velocity, (_lastScroll - Scroll) / seconds, 1 - MathF.Exp(-SpeedTracking * seconds));
        _lastScroll = Scroll;
    }

    private void Coast(float seconds)
    {
        bool isHeld = World.Current.UI.Events.DragTarget == sceneObject;
        velocity = inertia && !isHeld && velocity.Length() > RestSpeed
            ? velocity * FreeAxes * MathF.Exp(-friction * seconds)
            : default;

        Vector2 scroll = Scroll - velocity * seconds;
        Vector2 excess = Excess(scroll);
        if (velocity == default && excess.Length() < RestDistance / 10)
            return;

        float kept = elastic && excess.Length() > RestDistance ? MathF.Exp(-SpringRate * seconds) : 0;
        foreach (Axis axis in Axes.Both)
        {
            if (excess.Along(axis) != 0)
                velocity = velocity.With(axis, velocity.Along(axis) * kept);
        }

        Scroll = scroll - excess * (1 - kept);
    }

    private ScrollBar? BarOf(Axis axis) =>
        (axis == Axis.Horizontal ? horizontalBar : verticalBar) is { IsAlive: true } bar ? bar : null;

    private void FollowBars()
    {
        foreach (Axis axis in Axes.Both)
        {
            if (BarOf(axis) is { } bar && _shownOnBars is { } shown && bar.value != shown.Along(axis))
                ScrollTo(axis, bar.value);
        }
    }

    private void ShowOnBars(Vector2 position)
    {
        _shownOnBars = Vector2.Clamp(position, Vector2.Zero, Vector2.One);
        foreach (Axis axis in Axes.Both)
        {
            if (BarOf(axis) is not { } bar)
                continue;
            float seen = viewport.rect.size.Along(axis);
            bar.size = Slack.Along(axis) > 0 ? MathF.Max(seen / ContentBox.size.Along(axis), SmallestHandle) : 1;
            bar.value = position.Along(axis);
        }
    }
}
