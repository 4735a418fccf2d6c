namespace Mox.CPNT;

/// <summary>A drop-down that says when its list opens and closes.</summary>
public sealed class UIDropDown : DropDown
{
    /// <summary>Whether picking the option that is already chosen raises onChange too. It then does so twice.</summary>
    public bool alwaysCallback;

    /// <summary>Called when the list has opened.</summary>
    public Action? OnShow { internal get; set; }

    /// <summary>Called when the list has closed.</summary>
    public Action? OnHide { internal get; set; }

    public override void Show()
    {
        if (isOpen)
            return;

        base.Show();
        if (isOpen)
            OnShow?.Invoke();

        // The callback may have closed the list again.
        if (isOpen)
            TakeOverItems();
    }

    public override void Hide()
    {
        base.Hide();
        OnHide?.Invoke();
    }

    private protected override void OnRefilled()
    {
        if (isOpen)
            TakeOverItems();
    }

    private protected override void DropListeners()
    {
        base.DropListeners();
        OnShow = OnHide = null;
    }

    private void TakeOverItems()
    {
        if (transform.Find("Dropdown List/Viewport/Content") is not { } content)
            return;

        foreach ((int index, Toggle item) in content.sceneObject.GetComponentsInChildren<Toggle>().Index())
        {
            item.onChange.RemoveAllListeners();
            item.isOn = index == value;
            item.onChange.AddListener(_ => Pick(item));
        }
    }

    private void Pick(Toggle item)
    {
        // The first child is the model that the items are cloned from.
        int index = item.transform.siblingIndex - 1;

        // A click on the chosen item has switched it off. Switching it back on comes through here as well.
        item.isOn = true;
        if (index < 0 || !IsAlive)
            return;

        if (index == value && alwaysCallback)
            onChange.Invoke(index);
        else
            value = index;
        Hide();
    }
}
