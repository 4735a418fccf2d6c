namespace Mox.UI;

/// <summary>The events that views raise on the event bus. The payload is the view.</summary>
public static class UIEvent
{
    public const string VIEW_ON_OPEN = "VIEW_ON_OPEN";
    public const string VIEW_ON_CLOSE = "VIEW_ON_CLOSE";
    public const string SUB_VIEW_ON_OPEN = "SUB_VIEW_ON_OPEN";
    public const string SUB_VIEW_ON_CLOSE = "SUB_VIEW_ON_CLOSE";
}
