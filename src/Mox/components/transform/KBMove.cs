namespace Mox.CPNT;

/// <summary>Moves its node along the world's x and z by the input axes, equally fast in every direction.</summary>
internal sealed class KBMove : Component
{
    public float speed = 5;

    protected override void OnFrame()
    {
        Vector3 axis = new Vector3(Input.GetAxis("Horizontal"), 0, Input.GetAxis("Vertical")).Normalized();
        if (axis != default)
            transform.position += axis * speed * Time.deltaTime;
    }
}
