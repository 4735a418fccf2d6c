namespace Village;

/// <summary>Where a player stands, and the way it faces in degrees about the vertical.</summary>
internal readonly record struct Pose(float X, float Y, float Z, float Heading);
