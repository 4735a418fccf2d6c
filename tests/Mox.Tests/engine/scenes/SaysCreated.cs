namespace Mox.Tests;

/// <summary>Logs that it was made, and on which thread.</summary>
internal sealed class SaysCreated : Component
{
    protected override void OnCreate() => Log.Info($"created on {Thread.CurrentThread.Name}");
}
