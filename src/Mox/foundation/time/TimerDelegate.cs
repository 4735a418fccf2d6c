namespace Mox.Timer;

/// <summary>A timer's callback that is told which timer has fired.</summary>
internal delegate void TimerDelegate(string name, TimerData? data);
