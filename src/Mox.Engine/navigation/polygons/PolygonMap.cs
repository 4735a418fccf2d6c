namespace Engine;

/// <summary>
/// A 2D map for path finding, in the world's xy plane: the outline of its object's polygon collider, less its
/// obstacles. The map that was enabled last is the current one.
/// </summary>
[Requires(typeof(PolygonCollider))]
internal sealed class PolygonMap : Component
{
    /// <summary>Whether obstacles that come, go or move take effect without a call of <see cref="Generate"/>.</summary>
    public bool regeneratesOnChange = true;

    private readonly List<PolygonObstacle> _obstacles = [];
    private WalkableArea? _area;

    public static PolygonMap? Current => World.Current.PolygonMaps.Current is { IsAlive: true } map ? map : null;

    /// <summary>The area as it was last generated, which happens now if it never was.</summary>
    public WalkableArea Area => _area ?? Generate();

    public void MakeCurrent() => World.Current.PolygonMaps.Current = this;

    /// <summary>Works the area out from the outlines as they lie now.</summary>
    public WalkableArea Generate() => _area = new WalkableArea(OutlineOf(this), _obstacles.Select(OutlineOf));

    /// <summary>Asks for a path. The answer comes once, in the next frame, with whether there is one.</summary>
    public void RequestPath(Vector2 start, Vector2 end, Action<Vector2[], bool>? answer)
    {
        if (answer is not null)
            World.Current.PolygonMaps.Enqueue(this, start, end, answer);
    }

    public void Add(PolygonObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        NoteChange();
    }

    public void Remove(PolygonObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        NoteChange();
    }

    public void NoteChange()
    {
        if (regeneratesOnChange)
            _area = null;
    }

    protected override void OnEnable() => MakeCurrent();

    private static Vector2[] OutlineOf(Component owner)
    {
        Vector2[] outline = owner.GetComponent<PolygonCollider>()?.GetWorldPoints() ?? [];
        int bad = Array.FindIndex(outline, point => !float.IsFinite(point.LengthSquared()));
        return bad < 0
            ? outline
            : throw new InvalidOperationException(
                $"Point {bad + 1} of the outline on \"{owner.name}\" is {outline[bad]}; expected finite numbers.");
    }
}
