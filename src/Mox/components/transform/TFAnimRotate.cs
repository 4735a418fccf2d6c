namespace Mox.CPNT;

/// <summary>Spins its node about its own axes.</summary>
internal sealed class TFAnimRotate : Component
{
    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 speed;

    protected override void OnFrame() => transform.Rotate(speed * Time.deltaTime);
}
