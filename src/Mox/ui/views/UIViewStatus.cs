namespace Mox.UI;

/// <summary>Where a view is in its life.</summary>
public enum UIViewStatus
{
    Closed,
    Loading,
    Opened,
    Hidden,
}
