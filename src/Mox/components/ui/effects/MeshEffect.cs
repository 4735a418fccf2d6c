namespace Mox.CPNT;

/// <summary>Changes the mesh of the graphic on its object, as long as it is enabled.</summary>
public abstract class MeshEffect : MeshModifier
{
    public sealed override void ModifyMesh(GraphicMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (IsRunning && mesh.indexCount > 0)
            Apply(mesh);
    }

    /// <summary>The smallest rectangle around one or more vertices, or around some other point of each.</summary>
    private protected static Rect BoundsOf(ReadOnlySpan<GraphicVertex> verts, Func<GraphicVertex, Vector2>? pick = null)
    {
        (Vector2 min, Vector2 max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref readonly GraphicVertex vertex in verts)
        {
            Vector2 point = pick?.Invoke(vertex) ?? vertex.position.XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    private protected abstract void Apply(GraphicMesh mesh);

    /// <summary>Stores a setting, and has the mesh rebuilt if it is a new value.</summary>
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        if (IsRunning)
            MarkMeshDirty();
    }
}
