using Mox.Base;

namespace Mox.UI;

public static partial class UIUtil
{
    /// <summary>Switches off every toggle on the root and below it.</summary>
    public static void UnselectToggle(Component root)
    {
        foreach (Toggle toggle in TogglesBelow(root).Where(toggle => toggle.IsAlive))
            toggle.isOn = false;
    }

    /// <summary>
    /// Switches on the first toggle whose own object is on, as soon as that is active in the hierarchy. False if there
    /// is none.
    /// </summary>
    public static bool SelectFirstToggleOn(Component root)
    {
        Toggle? first = Array.Find(TogglesBelow(root), toggle => toggle.sceneObject.active);
        GOActiveAction.Do(first?.sceneObject, () => SwitchOn(first));
        return first is not null;
    }

    /// <summary>Switches on the toggle at an index, from 0, among all below the root. False if there is none.</summary>
    public static bool SelectToggleOnByIndex(Component root, int index) =>
        SwitchOn(TogglesBelow(root).ElementAtOrDefault(index));

    /// <summary>Switches on the first toggle whose name contains a text. False if there is none.</summary>
    public static bool SelectToggleOnByName(Component root, string name) =>
        SwitchOn(Array.Find(TogglesBelow(root), toggle => toggle.name.Contains(name)));

    /// <summary>Makes every toggle below the root join the first toggle group there, if there is one.</summary>
    public static void FixToggleGroup(Component root)
    {
        if (FirstBelow<ToggleGroup>(root) is not { } group)
            return;
        foreach (Toggle toggle in TogglesBelow(root).Where(toggle => toggle.IsAlive))
            toggle.group = group;
    }

    private static Toggle[] TogglesBelow(Component root) =>
        root.sceneObject.GetComponentsInChildren<Toggle>(includeInactive: true);

    private static bool SwitchOn(Toggle? toggle)
    {
        toggle?.isOn = true;
        return toggle is not null;
    }
}
