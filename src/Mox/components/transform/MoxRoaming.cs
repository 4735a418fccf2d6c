namespace Mox.CPNT;

/// <summary>Moves its node along its own x and z by the input axes. It goes faster on a diagonal.</summary>
internal sealed class MoxRoaming : Component
{
    public float speed = 5;

    protected override void OnFrame()
    {
        var axis = new Vector3(Input.GetAxis("Horizontal"), 0, Input.GetAxis("Vertical"));
        if (axis != default)
            transform.Translate(axis * speed * Time.deltaTime);
    }
}
