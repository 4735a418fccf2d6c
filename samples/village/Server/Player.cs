namespace Village;

/// <summary>A client that has logged in.</summary>
internal sealed record Player(int Id, string Name)
{
    public Pose Pose { get; set; }

    /// <summary>The number of the hat that it wears; 0 for none.</summary>
    public int Hat { get; set; }
}
