namespace Engine;

/// <summary>
/// Moves its object over the navigation mesh when told to, and never off it. It plans nothing by itself.
/// </summary>
internal sealed class NavWalker : Component
{
    /// <summary>The areas on which it may stand.</summary>
    public int areaMask = Navigation.AllAreas;

    private NavGraph? _graph;
    private NavPoint _place;

    // The position as the object gave it back, which under a parent differs from the place by rounding.
    private Vector3 _leftAt;

    /// <summary>Puts the object on the nearest point of its areas, however far. Without one, nothing happens.</summary>
    public void Teleport(Vector3 point)
    {
        NavGraph graph = Navigation.Current.Graph;
        if (graph.FindNearest(point, float.MaxValue, areaMask) is { } place)
            StandOn(graph, place);
    }

    /// <summary>Moves the object straight toward a point, over slopes and along walls.</summary>
    public void SlideTo(Vector3 point)
    {
        NavGraph graph = Navigation.Current.Graph;
        if (float.IsFinite(point.LengthSquared()) && FindOwnPlace(graph) is { } place)
            StandOn(graph, graph.Slide(place, point, areaMask));
    }

    private NavPoint? FindOwnPlace(NavGraph graph) =>
        graph == _graph && transform.position == _leftAt && graph.Allows(areaMask, _place.Triangle)
            ? _place
            : graph.FindNearest(transform.position, float.MaxValue, areaMask);

    private void StandOn(NavGraph graph, NavPoint place)
    {
        transform.position = place.Position;
        (_graph, _place, _leftAt) = (graph, place, transform.position);
    }
}
