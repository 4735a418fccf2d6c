namespace Village;

/// <summary>A model at a place on the map. Props with the same model share one mesh.</summary>
internal sealed record Prop(string Name, Shape Model, float X, float Z, float Yaw = 0, float Scale = 1)
{
    public bool BlocksTheWay { get; init; } = true;

    public Vector3 Position => new(X, 0, Z);

    public Shape InPlace => field ??= Model.Scaled(Scale).Turned(0, Yaw, 0).At(Position);
}
