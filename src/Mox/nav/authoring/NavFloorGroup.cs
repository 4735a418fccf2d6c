namespace Mox.Nav;

/// <summary>Holds the outlines of a level's floors.</summary>
internal sealed class NavFloorGroup : Component
{
    public Vector2[][] polygons = [];

    protected override void OnCreate() => name = "NavFloorGroup";
}
