namespace Engine;

/// <summary>Keeps at most one of the toggles that name it as their group switched on.</summary>
public sealed class ToggleGroup : Component
{
    // The running ones; a toggle that comes back switched on then takes its turn.
    private readonly List<Toggle> _members = [];

    /// <summary>Whether the player can switch off the toggle that is on by clicking it.</summary>
    public bool allowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or nil.</summary>
    public Toggle? current => _members.Find(static member => member.isOn);

    internal void Join(Toggle toggle)
    {
        _members.Add(toggle);
        if (toggle.isOn)
            SwitchOffAllBut(toggle);
    }

    internal void Leave(Toggle toggle) => _members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle kept)
    {
        if (!enabled)
            return;
        foreach (Toggle other in _members.FindAll(member => member != kept && member.isOn))
            other.isOn = false;
    }
}
