namespace Mox.Timer;

internal delegate void TimerDelegate(string name, TimerData? data);
