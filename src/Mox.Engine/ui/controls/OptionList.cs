/*
 * Builds the open list of a drop-down from a clone of its template, and removes it again. The
 * constructor does the whole opening: it makes a row for each option, mirrors the list if it
 * reaches below the screen, and lays a clear button behind it that hides the drop-down. The rows
 * come before the fit, since they decide the list's height. The template itself stays as it was.
 */
namespace Engine;

/// <summary>The open list of a drop-down, and the blocker behind it.</summary>
internal sealed class OptionList
{
    // Above any stack of views.
    private const int SortingOrder = 30_000;

    private const int PlainRows = 6;

    private readonly UIRect _list;

    public OptionList(DropDown owner, UIRect template, Canvas root)
    {
        // The Toggle marks the row to copy. One on the template itself will not do, as its copies
        // would land beside the list. Nothing has been cloned yet when this throws.
        if (template.sceneObject.GetComponentInChildren<Toggle>(includeInactive: true) is not { } model
            || model.transform == template)
        {
            throw new InvalidOperationException(
                $"The template of the drop-down \"{owner.name}\" has no item with a Toggle.");
        }

        _list = (UIRect)template.sceneObject.Clone(template.parent).transform;
        _list.name = "Dropdown List";
        _list.sceneObject.active = true;
        Raise(_list, SortingOrder);
        // The row is looked up again in the clone, since the one found above belongs to the
        // template.
        AddItems(owner, _list.sceneObject.GetComponentInChildren<Toggle>(includeInactive: true)!.rect);
        KeepOnScreen((UIRect)root.transform);

        UIRect cover = AddStretched(root.transform, "Blocker");
        // One below the list, so that a press on a row reaches the row and a press elsewhere hits
        // the blocker.
        Raise(cover, SortingOrder - 1);
        cover.sceneObject.AddComponent<Image>().color = Color.clear;
        Blocker = cover.sceneObject.AddComponent<Button>();
        Blocker.onClick.AddListener(owner.Hide);
    }

    public Button Blocker { get; }
    public bool IsOpen => _list.IsAlive && _list.sceneObject.active;

    /// <summary>
    /// Makes a child "Template" in the drop-down's own colours and font, with rows as high as the drop-down.
    /// </summary>
    public static UIRect MakePlainTemplate(DropDown owner)
    {
        float rowHeight = owner.rect.rect.height;
        UIRect template = AddStretched(owner.transform, "Template");
        template.sceneObject.active = false;
        template.pivot = new Vector2(0.5f, 1);
        template.Pin(Axis.Vertical, anchor: 0, position: 0, rowHeight * PlainRows);
        template.sceneObject.AddComponent<Image>().color = owner.targetGraphic?.color ?? Color.white;
        template.sceneObject.AddComponent<ScrollView>().horizontal = false;

        UIRect item = AddStretched(AddStretched(AddStretched(template, "Viewport"), "Content"), "Item");
        item.Pin(Axis.Vertical, anchor: 1, position: 0, rowHeight);
        item.sceneObject.AddComponent<Toggle>();
        Color ink = owner.caption?.color ?? Color.black;
        AddStretched(item, "Checkmark").sceneObject.AddComponent<Image>().color = ink with { a = 0.15f };

        UIRect label = AddStretched(item, "Label");
        label.sizeDelta = new Vector2(-rowHeight / 2, 0);
        Text text = label.sceneObject.AddComponent<Text>();
        (text.color, text.alignment) = (ink, Alignment.MiddleLeft);
        if (owner.caption is { } caption)
            (text.font, text.fontSize) = (caption.font, caption.fontSize);
        return template;
    }

    /// <summary>
    /// The objects last until the frame ends, since an item's listeners may still be running. The list leaves the
    /// drop-down at once, so that a path from the drop-down finds only a list that is open.
    /// </summary>
    public void Close()
    {
        foreach (SceneObject part in (ReadOnlySpan<SceneObject>)[_list.sceneObject, Blocker.sceneObject])
        {
            if (part.IsEnding)
                continue;
            part.active = false;
            part.transform.SetParent(null, keepWorld: false);
            part.Destroy();
        }
    }

    public void DestroyNow()
    {
        _list.sceneObject.DestroyImmediate();
        Blocker.sceneObject.DestroyImmediate();
    }

    private static UIRect AddStretched(Transform parent, string name)
    {
        var rect = new UIRect();
        new SceneObject(name, rect).Enter(parent);
        (rect.anchorMin, rect.anchorMax, rect.sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect;
    }

    private static void Raise(UIRect rect, int sortingOrder)
    {
        Canvas canvas = rect.sceneObject.GetOrAdd<Canvas>();
        (canvas.overrideSorting, canvas.sortingOrder) = (true, sortingOrder);
        rect.sceneObject.GetOrAdd<PointerRaycaster>();
    }

    private void AddItems(DropDown owner, UIRect model)
    {
        float rowHeight = model.rect.height;
        model.sceneObject.active = false;
        for (int i = 0; i < owner.options.Length; i++)
            AddItem(owner, model, i, rowHeight);

        float height = owner.options.Length * rowHeight;
        // Without a content object between the list and its rows nothing can scroll, so the list
        // itself takes the height of all rows.
        if (model.parent is not UIRect content || content == _list)
        {
            _list.SetSize(Axis.Vertical, height);
            return;
        }

        content.pivot = content.pivot with { Y = 1 };
        content.Pin(Axis.Vertical, anchor: 1, position: 0, height);
        float seen = ((content.parent as UIRect) ?? _list).rect.height;
        // The list gives up what the rows leave empty: with rows of 20 and 120 seen, three options
        // need 60, so it shrinks by 60. It does not grow for more options.
        _list.SetSize(Axis.Vertical, _list.rect.height - MathF.Max(seen - height, 0));
        if (height > seen && _list.GetComponent<ScrollView>() is { } scrollView)
        {
            // Brings the middle of the chosen row to the middle of the viewport. With ten rows of
            // 20, 120 seen and value 5, that leaves 110 - 60 = 50 of the 80 hidden units above, so
            // the position is 1 - 50 / 80 = 0.375, where 1 is the top.
            float aboveChosen = (owner.value + 0.5f) * rowHeight - seen / 2;
            scrollView.verticalPosition = 1 - Maths.Clamp01(aboveChosen / (height - seen));
        }
    }

    /// <summary>
    /// Rows run down from the content's top, each placed by its pivot: for index 2, a pivot of 0.5
    /// and rows of 20 the position is -(3 - 0.5) * 20 = -50, the middle of the third row.
    /// </summary>
    private static void AddItem(DropDown owner, UIRect model, int index, float rowHeight)
    {
        SceneObject item = model.sceneObject.Clone(model.parent);
        item.name = $"Item {index}";
        item.active = true;
        item.GetComponentInChildren<Text>()?.text = owner.options[index];
        ((UIRect)item.transform).Pin(Axis.Vertical, anchor: 1, -(index + 1 - model.pivot.Y) * rowHeight, rowHeight);

        Toggle toggle = item.GetComponent<Toggle>()!;
        // Set before the listener is added, or marking the chosen row would close the list at
        // once.
        toggle.isOn = index == owner.value;
        // The new state is ignored, so a click that switches the chosen row off closes the list as
        // well.
        toggle.onChange.AddListener(_ =>
        {
            owner.value = index;
            owner.Hide();
        });
    }

    /// <summary>
    /// Mirrors the list to the drop-down's other side if it would reach below the screen, and fits there.
    /// </summary>
    private void KeepOnScreen(UIRect screen)
    {
        if (HeightOn(screen, _list.rect.yMin) >= screen.rect.yMin)
            return;
        Mirror();
        // Mirroring twice restores the first placement, so a list that fits on neither side stays
        // where it was.
        if (HeightOn(screen, _list.rect.yMax) > screen.rect.yMax)
            Mirror();
    }

    private float HeightOn(UIRect screen, float y) =>
        screen.InverseTransformPoint(_list.TransformPoint(new Vector3(0, y, 0))).Y;

    /// <summary>
    /// Reflects the placement about the parent's middle: anchors at 0, pivot 1 and position -2
    /// become anchors at 1, pivot 0 and position 2.
    /// </summary>
    private void Mirror()
    {
        (_list.anchorMin, _list.anchorMax) = (
            _list.anchorMin with { Y = 1 - _list.anchorMax.Y }, _list.anchorMax with { Y = 1 - _list.anchorMin.Y });
        _list.pivot = _list.pivot with { Y = 1 - _list.pivot.Y };
        _list.anchoredPosition *= new Vector2(1, -1);
    }
}
