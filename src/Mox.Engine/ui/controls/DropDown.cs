namespace Engine;

/// <summary>A control that shows one of several texts, and opens a list from which the player picks another.</summary>
public class DropDown : Control
{
    [SceneData]
    private int _value;

    private OptionList? _list;

    /// <summary>
    /// The texts to choose from. To change one, set the whole list again. An open list shows the new texts at once,
    /// and a chosen option that is no longer there gives way to the last, which raises <see cref="onChange"/>.
    /// </summary>
    public string[] options
    {
        get;
        set
        {
            int former = this.value;
            field = value ?? [];
            if (!IsCreated)
                return;

            _value = Constrain(_value);
            ShowCaption();
            if (isOpen)
                Refill();
            if (this.value != former)
                onChange.Invoke(this.value);
        }
    } = [];

    /// <summary>The chosen option, counted from 0. Setting it to another raises <see cref="onChange"/>.</summary>
    public int value
    {
        get => Constrain(_value);
        set
        {
            int former = this.value;

            // A file may give the value before the options.
            _value = IsCreated ? Constrain(value) : value;
            ShowCaption();
            if (this.value != former)
                onChange.Invoke(this.value);
        }
    }

    /// <summary>The text that shows the chosen option. Unless set, it is that of a child "Label".</summary>
    public Text? caption
    {
        get => field is { IsAlive: true } ? field : transform.Find("Label")?.GetComponent<Text>();
        set
        {
            field = value;
            ShowCaption();
        }
    }

    /// <summary>
    /// What the open list is cloned from: a rectangle with "Viewport/Content/Item" below it, the item being a toggle
    /// with a text. Unless set, it is a child "Template"; without one, a plain list is made.
    /// </summary>
    public UIRect? template
    {
        get => field is { IsAlive: true } ? field : transform.Find("Template") as UIRect;
        set;
    }

    /// <summary>Raised with the new value.</summary>
    public ScriptEvent<int> onChange { get; } = new();

    public bool isOpen => _list is { IsOpen: true };

    /// <summary>
    /// The button behind the open list that covers the screen, and closes the list when it is clicked.
    /// </summary>
    internal Button? Blocker => isOpen ? _list!.Blocker : null;

    /// <summary>Opens the list, as a child named "Dropdown List".</summary>
    public virtual void Show()
    {
        if (isOpen || !IsOperable)
            return;

        _list?.DestroyNow();
        _list = null;
        MakeList();
    }

    /// <summary>Closes the list.</summary>
    public virtual void Hide()
    {
        if (isOpen && IsRunning)
            Select();
        _list?.Close();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        template?.sceneObject.active = false;
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _list?.Close();
    }

    protected override void OnClick(PointerEvent pointer) => Show();

    protected override void OnSubmit() => Show();

    protected override void OnCancel()
    {
        if (isOpen)
            Hide();
    }

    private protected override void DropListeners() => onChange.RemoveAllListeners();

    /// <summary>The open list has been made anew for other options.</summary>
    private protected virtual void OnRefilled() { }

    // The items of the old list would pick by their places in it, which now hold other texts or none.
    private void Refill()
    {
        _list!.Close();
        _list = null;
        MakeList();
        OnRefilled();
    }

    private void MakeList()
    {
        if (sceneObject.GetComponentInParent<Canvas>() is { } canvas)
            _list = new OptionList(this, template ?? OptionList.MakePlainTemplate(this), canvas.root);
    }

    private int Constrain(int index) => Math.Clamp(index, 0, Math.Max(options.Length - 1, 0));

    private void ShowCaption()
    {
        if (IsRunning)
            caption?.text = options.Length > 0 ? options[value] : "";
    }
}
