using System.Collections;

namespace Engine;

/// <summary>
/// A line that the player types into. A press on it, or <c>Select</c>, starts the editing. Return, Escape or a press
/// elsewhere ends it.
/// </summary>
public sealed partial class InputField : Control
{
    private const float BlinkSeconds = 0.5f;
    private const char MaskCharacter = '\u2022';

    private readonly LineEditor _editor = new();
    private readonly EditView _view = new();

    [SceneData]
    private string _text = "";

    private string _composition = "";
    private Routine? _editing;
    private float _lastActionTime;
    private Text? _label;
    private Graphic? _hint;

    /// <summary>Raised with the text whenever that changes, by the player's hand or by a script's.</summary>
    public ScriptEvent<string> onChange { get; } = new();

    /// <summary>Raised with the text when the editing ends, in whatever way.</summary>
    public ScriptEvent<string> onEndEdit { get; } = new();

    /// <summary>Raised with the text by Return, after <see cref="onEndEdit"/>. Call <c>Select</c> to type on.</summary>
    public ScriptEvent<string> onSubmit { get; } = new();

    /// <summary>Its line. Setting another one puts the caret at the end.</summary>
    public string text
    {
        get => _text;
        set
        {
            if (_text == (value ?? ""))
                return;
            _editor.Reset("");
            _editor.Replace(value ?? "", characterLimit);
            Commit();
        }
    }

    /// <summary>
    /// The text that shows the line. Unless another is set, it is the one on the object "Text" below, or else the first
    /// that is not the placeholder.
    /// </summary>
    public Text? textComponent
    {
        get => field is { IsAlive: true } ? field : FindPart<Text>("Text") ?? FirstText;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Shown while the line is empty. Unless another is set, it is the one on the object "Placeholder" below.
    /// </summary>
    public Graphic? placeholder
    {
        get => field is { IsAlive: true } ? field : FindPart<Graphic>("Placeholder");
        set => Change(ref field, value);
    }

    /// <summary>How many characters it takes; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    /// <summary>Shows dots in place of the line, and keeps the line off the clipboard.</summary>
    public bool isPassword { get; set => Change(ref field, value); }

    public Color selectionColor { get; set => Change(ref field, value); } = new(0.3f, 0.55f, 1, 0.5f);

    /// <summary>Whether it is being edited. Meanwhile <c>Input.GetAxis</c> reads 0.</summary>
    public bool isFocused => _editing is not null;

    internal override bool DragsAtOnce => true;

    private Text? FirstText =>
        Array.Find(sceneObject.GetComponentsInChildren<Text>(includeInactive: true), found => found != placeholder);

    protected override void OnCreate() => _editor.Reset(_text);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsSelected)
            BeginEditing();
        Show();
    }

    protected override void OnStart() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected override void OnSelect() => BeginEditing();

    protected override void OnDeselect() => EndEditing();

    protected override void OnPress(PointerEvent pointer)
    {
        BeginEditing();
        MoveCaretTo(pointer, selects: World.Current.Input.IsShiftHeld);
    }

    protected override void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, selects: true);

    protected override void OnSubmit()
    {
        if (TryLeave())
            onSubmit.Invoke(_text);
    }

    protected override void OnCancel() => TryLeave();

    private protected override void DropListeners()
    {
        onChange.RemoveAllListeners();
        onEndEdit.RemoveAllListeners();
        onSubmit.RemoveAllListeners();
    }

    private void BeginEditing()
    {
        if (isFocused)
            return;
        World.Current.Input.IsTyping = true;
        _editing = StartRoutine(Edit());
        Show();
    }

    private void EndEditing()
    {
        if (_editing is null)
            return;

        _editing.Stop();
        _editing = null;
        _composition = "";
        _editor.Reset(_text);
        World.Current.Input.IsTyping = false;
        World.Current.Window?.SetTextInput(null);
        Show();
        onEndEdit.Invoke(_text);
    }

    // While an input method is composing, Return and Escape are meant for it.
    private bool TryLeave()
    {
        if (_composition.Length > 0)
            return false;
        if (IsSelected)
            UIInput.selected = null;
        return true;
    }

    /// <summary>Blinks the caret, and keeps an input method's candidates beside it.</summary>
    private IEnumerator Edit()
    {
        Rect? told = null;
        do
        {
            Rect area = CaretOnScreen();
            if (area != told)
                World.Current.Window?.SetTextInput(told = area);

            bool isLit = (Time.realTime - _lastActionTime) % (2 * BlinkSeconds) < BlinkSeconds;
            if (isLit != _view.ShowsCaret)
            {
                _view.ShowsCaret = isLit;
                _label?.MarkMeshDirty();
            }

            yield return null;
        }
        while (IsOperable);
        EndEditing();
    }

    private Rect CaretOnScreen()
    {
        if (_label is not { IsAlive: true } label)
            return default;

        Camera? camera = label.canvas?.root.camera;
        Vector2 OnScreen(Vector2 point)
        {
            Vector3 inWorld = label.transform.TransformPoint(new Vector3(point, 0));
            return (camera?.WorldToScreenPoint(inWorld) ?? inWorld).XY();
        }

        return Rect.FromCorners(OnScreen(_view.CaretArea.min), OnScreen(_view.CaretArea.max));
    }

    private void MoveCaretTo(PointerEvent pointer, bool selects)
    {
        if (_composition.Length > 0 || _label is not { IsAlive: true, Typesetter.Lines.Length: > 0 } label)
            return;

        Vector2 point = label.rect.ScreenToLocal(pointer.position, pointer.camera);
        _editor.MoveTo(label.Typesetter.IndexAt(point with { X = point.X - _view.Shift }), selects);
        Show();
    }

    private void Commit()
    {
        bool hasChanged = _text != _editor.Text;
        _text = _editor.Text;
        Show();
        if (hasChanged)
            onChange.Invoke(_text);
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Show();
    }

    /// <summary>Hands the line and its marks to the text, and lights the caret.</summary>
    private void Show()
    {
        if (!IsCreated || IsEnding)
            return;

        string shown = _text.Insert(_editor.Caret, _composition);
        _lastActionTime = Time.realTime;
        _view.ShowsCaret = true;
        _view.Caret = isFocused ? _editor.Caret + _composition.Length : null;
        _view.Composition = (_editor.Caret, _editor.Caret + _composition.Length);
        _view.Selection = (_editor.SelectionStart, _editor.SelectionEnd);
        _view.SelectionColor = selectionColor;

        _hint?.IsConcealed = false;
        _hint = placeholder;
        _hint?.IsConcealed = shown.Length > 0;

        _label?.EditView = null;
        _label = textComponent;
        _label?.EditView = _view;
        _label?.text = isPassword ? new string(MaskCharacter, shown.Length) : shown;
        _label?.MarkMeshDirty();
    }
}
