/*
 * Delivers a frame's input to UI objects. Route takes the inputs in order and hands each to the
 * method for its kind, which picks a target and passes it on. A press fixes who gets its release,
 * click and drag, until the release comes or a drag takes over. Hover works out what is under the
 * pointer before a press, release or wheel turn is sent, and otherwise at most once, after the
 * frame's last input. Pointer events share one PointerEvent, so its fields must be set before each
 * Send.
 */
namespace Engine;

/// <summary>Turns a frame's input into events on UI objects. Any handler may destroy or move any object.</summary>
internal sealed class EventRouter(UISystem ui)
{
    private static readonly UIEventKind[] PressKinds = [UIEventKind.Press, UIEventKind.Release, UIEventKind.Click];
    private static readonly UIEventKind[] DragKinds = [UIEventKind.DragBegin, UIEventKind.Drag, UIEventKind.DragEnd];

    private readonly PointerEvent _pointer = new();

    // The object under the pointer and those above it, innermost first.
    private List<SceneObject> _hovered = [];
    /// <summary>
    /// Empty between calls of Hover, which swaps the two lists instead of making new ones.
    /// </summary>
    private List<SceneObject> _formerlyHovered = [];

    private SceneObject? _pressed;
    private SceneObject? _clickTarget;
    private SceneObject? _selected;
    private bool _isDown;
    private bool _hasMoved;
    private bool _hasPointer;

    public float DragThreshold { get; set; } = 10;

    public SceneObject? Selected => _selected is { activeInHierarchy: true } ? _selected : null;

    /// <summary>The object that the present press drags, or will drag once it has moved far enough.</summary>
    public SceneObject? DragTarget { get; private set; }

    /// <summary>
    /// True from a press on the UI to the end of the frame of its release, so that a click which closes a view is not
    /// taken for one on what lay behind it.
    /// </summary>
    public bool PressBeganOnUI { get; private set; }

    /// <summary>Set when graphics come or go, which may put another one under a pointer that lies still.</summary>
    public bool IsHoverStale { get; set; }

    public static void Send(SceneObject? target, UIEventKind kind, PointerEvent pointer)
    {
        if (target is null)
            return;

        foreach (Component component in target.Components)
        {
            // Kinds for which EndsAnother holds also reach an enabled component that is not
            // running, so that it still hears the end of what it saw begin.
            if (component is not UIComponent { IsCreated: true, IsEnding: false, enabled: true } receiver
                || !(receiver.IsRunning || kind.EndsAnother()))
            {
                continue;
            }

            // Caught for each component, so that a failing handler keeps neither the others from
            // the event nor the router from finishing its own steps.
            try
            {
                receiver.Receive(kind, pointer);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    public void Route(List<InputEvent> inputs)
    {
        // After a release in frame 5 the flag stays set for the rest of that frame, and falls here
        // in frame 6.
        PressBeganOnUI &= _isDown;
        if (_selected is { activeInHierarchy: false })
            Select(null);

        foreach (InputEvent input in inputs)
        {
            switch (input)
            {
                case { Kind: InputKind.PointerMove }: Move(input.Vector); break;
                case { Kind: InputKind.KeyDown, Key: Key.MouseLeft }: Press(); break;
                case { Kind: InputKind.KeyUp, Key: Key.MouseLeft }: Release(); break;
                case { Kind: InputKind.Wheel }: TurnWheel(input.Vector); break;
                case { Key: not (Key.MouseLeft or Key.MouseRight or Key.MouseMiddle) }: Type(input); break;
            }
        }

        // Moves only set a flag, so many of them in one frame cost one hit test here. Press,
        // Release and TurnWheel make their own, which clears it.
        if (_hasMoved || (IsHoverStale && _hasPointer))
            Hover();
    }

    public void Select(SceneObject? target)
    {
        SceneObject? former = _selected;
        if (former == target)
            return;
        // Stored before the events go out, since a handler may call Select itself. If one does so
        // on Deselect, the target is no longer the selected object and gets no Select.
        _selected = target;
        Send(former, UIEventKind.Deselect, _pointer);
        if (_selected == target)
            Send(target, UIEventKind.Select, _pointer);
    }

    /// <summary>The nearest object, from one upwards, with a component that receives one of these events.</summary>
    private static SceneObject? FindReceiver(SceneObject? start, params ReadOnlySpan<UIEventKind> kinds)
    {
        for (Transform? node = start?.transform; node is not null; node = node.parent)
        {
            foreach (Component component in node.sceneObject.Components)
            {
                foreach (UIEventKind kind in kinds)
                {
                    if (component is UIComponent { IsRunning: true } receiver && receiver.Receives(kind))
                        return node.sceneObject;
                }
            }
        }

        return null;
    }

    private static bool DragsAtOnce(SceneObject target)
    {
        foreach (Component component in target.Components)
        {
            if (component is UIComponent { IsRunning: true, DragsAtOnce: true })
                return true;
        }

        return false;
    }

    private void Move(Vector2 position)
    {
        if (_hasPointer && position == _pointer.position)
            return;
        (_pointer.delta, _pointer.position) = (position - _pointer.position, position);
        _hasMoved = _hasPointer = true;

        // With a threshold of 10, a press at (100, 100) and a move to (106, 108) is just far
        // enough. DragBegin and Drag then both go out in this move, with the whole way from the
        // press, (6, 8), as their delta.
        if (_pointer.dragged is null && DragTarget is { activeInHierarchy: true } target
            && (DragsAtOnce(target) || Vector2.Distance(position, _pointer.pressPosition) >= DragThreshold))
        {
            BeginDrag(target);
        }

        Send(_pointer.dragged, UIEventKind.Drag, _pointer);
    }

    private void BeginDrag(SceneObject target)
    {
        // A press that has become a drag must not end as a click.
        _clickTarget = null;
        _pointer.dragged = target;
        _pointer.delta = _pointer.position - _pointer.pressPosition;

        // A button in a list lets go when the list takes the press over.
        if (_pressed != target)
            EndPress();
        Send(target, UIEventKind.DragBegin, _pointer);
    }

    private void Press()
    {
        // The window may have missed the last release.
        _clickTarget = null;
        // Does nothing unless a press is still open. As the click target is gone, it then ends
        // that press and its drag without a click.
        Release();

        Graphic? graphic = Hover();
        SceneObject? hit = _pointer.hit;
        _isDown = true;
        PressBeganOnUI |= hit is not null;
        (_pointer.pressPosition, _pointer.delta) = (_pointer.position, default);
        // Hover has run handlers, which may have destroyed the graphic.
        _pointer.camera = graphic is { IsAlive: true } ? graphic.canvas?.root.camera : null;
        // The three targets can differ: for a button that takes no drags inside a scroll view, the
        // button is pressed and clicked while the view is dragged.
        _pressed = FindReceiver(hit, PressKinds);
        _clickTarget = FindReceiver(hit, UIEventKind.Click);
        DragTarget = FindReceiver(hit, DragKinds);

        Select(FindReceiver(hit, UIEventKind.Select));
        Send(_pressed, UIEventKind.Press, _pointer);
    }

    private void Release()
    {
        if (!_isDown)
            return;

        _isDown = false;
        Hover();
        // Settled before Release goes out, whose handlers may move or destroy things. It is a
        // click only if the pointer is over the same receiver as at the press.
        bool isClick = _clickTarget is not null && _clickTarget == FindReceiver(_pointer.hit, UIEventKind.Click);
        EndPress();
        if (isClick)
            Send(_clickTarget, UIEventKind.Click, _pointer);
        // Drop goes to what lies under the pointer and comes before DragEnd. The dragged object is
        // cleared after both, so that their handlers can still read it.
        if (_pointer.dragged is { IsAlive: true })
            Send(FindReceiver(_pointer.hit, UIEventKind.Drop), UIEventKind.Drop, _pointer);
        Send(_pointer.dragged, UIEventKind.DragEnd, _pointer);
        _pointer.dragged = _clickTarget = DragTarget = null;
    }

    private void EndPress()
    {
        Send(_pressed, UIEventKind.Release, _pointer);
        _pressed = null;
    }

    private void TurnWheel(Vector2 notches)
    {
        Hover();
        _pointer.wheel = notches;
        Send(FindReceiver(_pointer.hit, UIEventKind.Wheel), UIEventKind.Wheel, _pointer);
        _pointer.wheel = default;
    }

    private void Type(InputEvent input)
    {
        if (Selected is not { } target)
            return;

        foreach (Component component in target.Components)
        {
            try
            {
                if (component is UIComponent { IsRunning: true } receiver)
                    receiver.OnKey(input);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        // Goes to the object that got the key, even if its handler has changed the selection
        // since.
        if (input is { Kind: InputKind.KeyDown, Key: Key.Return or Key.KeypadEnter })
            Send(target, UIEventKind.Submit, _pointer);
        else if (input is { Kind: InputKind.KeyDown, Key: Key.Escape })
            Send(target, UIEventKind.Cancel, _pointer);
    }

    /// <summary>Finds what is under the pointer now, and tells the objects that it has left and entered.</summary>
    private Graphic? Hover()
    {
        Graphic? graphic = ui.HitTest(_pointer.position);
        // Cleared before the events go out, so that a handler which adds or removes graphics can
        // ask for another hit test.
        _hasMoved = IsHoverStale = false;
        _pointer.hit = graphic?.sceneObject;

        (_formerlyHovered, _hovered) = (_hovered, _formerlyHovered);
        for (Transform? node = graphic?.transform; node is not null; node = node.parent)
            _hovered.Add(node.sceneObject);
        // Objects in both chains hear nothing: when the pointer goes from one button to another in
        // the same panel, the panel gets neither event.
        SendToThoseMissing(_formerlyHovered, _hovered, UIEventKind.PointerLeave);
        SendToThoseMissing(_hovered, _formerlyHovered, UIEventKind.PointerEnter);
        _formerlyHovered.Clear();
        return graphic;
    }

    private void SendToThoseMissing(List<SceneObject> targets, List<SceneObject> others, UIEventKind kind)
    {
        foreach (SceneObject target in targets)
        {
            if (!others.Contains(target))
                Send(target, kind, _pointer);
        }
    }
}
