namespace Engine;

/// <summary>
/// Draws the renderers inside its volume once more with its own material, as a slide projector would.
/// </summary>
public sealed class Projector : Lens
{
    /// <summary>Without one it projects nothing. Its shader finds its place in the slide with projectedUv().</summary>
    public Material? material;

    /// <summary>The width of the volume divided by its height.</summary>
    public float aspect = 1;

    /// <summary>The layers that it passes by: bit n stands for layer n.</summary>
    [LayerMask]
    public int ignoreLayers;

    internal Matrix4x4 WorldToClip => WorldToView * ProjectionFor(aspect);

    protected override void OnEnable() => World.Current.Rendering.Projectors.Add(this);

    protected override void OnDisable() => World.Current.Rendering.Projectors.Remove(this);
}
