namespace Engine;

/// <summary>Keeps at most one of the toggles that name it as their group switched on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player can switch off the toggle that is on by clicking it. Scripts always can.</summary>
    public bool allowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or nil.</summary>
    public Toggle? current
    {
        get => field is { IsAlive: true, isOn: true } && field.group == this ? field : null;
        private set;
    }

    /// <summary>A newcomer that is on gives way to the toggle that is on already.</summary>
    internal void Admit(Toggle toggle)
    {
        if (current is null)
            current = toggle;
        else if (current != toggle && enabled)
            toggle.isOn = false;
    }

    internal void NoteSwitchedOn(Toggle toggle)
    {
        Toggle? former = current;
        current = toggle;
        if (former != toggle && enabled)
            former?.isOn = false;
    }
}
