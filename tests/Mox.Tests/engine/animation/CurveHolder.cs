namespace Mox.Tests;

/// <summary>A component for scene data to name, with a curve.</summary>
internal sealed class CurveHolder : Component
{
    public Curve? curve;
}
