namespace Mox.Timer;

/// <summary>What a timer hands to its <see cref="TimerDelegate"/>.</summary>
internal sealed class TimerData
{
    public int intValue;
    public string? stringValue;
    public float floatValue;
    public bool boolValue;
    public object? objectValue;

    public static TimerData Create(object? value) => new() { objectValue = value };
}
