namespace Mox.CPNT;

/// <summary>Hands curves that were authored in a scene or template to the scripts.</summary>
public sealed class AMCurve : Component
{
    public Curve[] curves = [];
}
