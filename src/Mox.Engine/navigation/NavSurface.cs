namespace Engine;

/// <summary>
/// Lays a navigation mesh into the world, placed as its object is, while it is enabled. Surfaces whose edges meet are
/// walked as one. Moving or switching one has the whole mesh built anew, so it is not for every frame.
/// </summary>
public sealed class NavSurface : Component
{
    public NavigationMesh? mesh
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Navigation.Current.Invalidate();
        }
    }

    protected override void OnEnable() => Navigation.Current.Add(this);

    protected override void OnDisable() => Navigation.Current.Remove(this);

    protected override void OnNodeChanged(NodeChange change)
    {
        if (change == NodeChange.Placement && mesh is not null)
            Navigation.Current.Invalidate();
    }
}
