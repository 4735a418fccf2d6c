namespace Village;

/// <summary>A client that has logged in.</summary>
internal sealed record Player(int Id, string Name)
{
    public Pose Pose { get; set; }
}
