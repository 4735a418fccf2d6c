namespace Engine;

/// <summary>
/// A directional light that shines along its object's +z. Each layer is lit by the strongest light that reaches it.
/// A scene without any enabled light has a built-in one.
/// </summary>
public sealed class Light : Component
{
    public Color color = Color.white;

    /// <summary>At 1, a white light shows a surface that faces it in that surface's own colour.</summary>
    public float intensity = 1;

    /// <summary>The layers that it reaches: bit n stands for layer n.</summary>
    [LayerMask]
    public int cullingMask = -1;

    internal Sunlight Sunlight => new(-transform.forward, ((Vector4)color).AsVector3() * intensity);

    protected override void OnEnable() => World.Current.Rendering.Lighting.Lights.Add(this);

    protected override void OnDisable() => World.Current.Rendering.Lighting.Lights.Remove(this);
}
