namespace Engine;

/// <summary>A shader, and values for its properties. Those that are not set have the shader's defaults.</summary>
public sealed class Material : Asset
{
    internal const string MainTexture = "_MainTex";
    internal const string MainColor = "_Color";

    private readonly Dictionary<string, PropertyValue> _values = [];

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        name = shader.name;
    }

    private Material(Material original)
    {
        name = original.name;
        shader = original.shader;
        IsTwoSided = original.IsTwoSided;
        _values = new(original._values);
    }

    /// <summary>Under another shader the values stay. A shader that is nil or unsupported draws magenta.</summary>
    public Shader? shader
    {
        get;
        set
        {
            Touch();
            field = value;
        }
    }

    /// <summary>The property "_Color"; white when there is none.</summary>
    public Color color
    {
        get => (Color)Get(MainColor, Vector4.One).Numbers;
        set => SetColor(MainColor, value);
    }

    /// <summary>The property "_MainTex".</summary>
    public Texture? mainTexture
    {
        get => GetTexture(MainTexture);
        set => SetTexture(MainTexture, value);
    }

    /// <summary>How often the main texture fits across the mesh's texture coordinates.</summary>
    public Vector2 mainTextureScale
    {
        get => GetTiling(MainTexture).AsVector2();
        set => SetTiling(MainTexture, value, mainTextureOffset);
    }

    /// <summary>What is added to the scaled texture coordinates.</summary>
    public Vector2 mainTextureOffset
    {
        get => new(GetTiling(MainTexture).Z, GetTiling(MainTexture).W);
        set => SetTiling(MainTexture, mainTextureScale, value);
    }

    /// <summary>Grows with every change, so that the device sends the values only when it has to.</summary>
    internal int Version { get; private set; }

    /// <summary>Whether both sides of a triangle are drawn, whatever the shader culls.</summary>
    internal bool IsTwoSided { get; set; }

    /// <summary>The renderer whose own copy this is.</summary>
    internal Renderer? Owner { get; set; }

    /// <summary>Makes a material with the same name, shader and values.</summary>
    public Material Clone()
    {
        EnsureAlive();
        return new Material(this);
    }

    /// <summary>Whether its shader has a property of this name.</summary>
    public bool HasProperty(string property) => shader?.Properties.ContainsKey(property) == true;

    /// <summary>A property, such as "_Cutoff": the value that was set, else the shader's default, else 0.</summary>
    public float GetFloat(string property) => GetVector(property).X;

    public Color GetColor(string property) => (Color)GetVector(property);

    public Vector4 GetVector(string property) => Get(property, default).Numbers;

    public Texture? GetTexture(string property) => Get(property, default).Texture;

    public void SetFloat(string property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetColor(string property, Color value) => SetVector(property, value);

    public void SetVector(string property, Vector4 value) => Set(property, new PropertyValue(value));

    public void SetTexture(string property, Texture? value) =>
        Set(property, new PropertyValue(GetTiling(property), value));

    /// <summary>Sets the scale and the offset of a texture property's coordinates.</summary>
    public void SetTiling(string property, Vector2 scale, Vector2 offset) =>
        Set(property, new PropertyValue(new Vector4(scale, offset.X, offset.Y), GetTexture(property)));

    /// <summary>The value for a property of any shader, such as one that is drawn in place of its own.</summary>
    internal PropertyValue ValueOf(ShaderProperty property) => Get(property.Name, property.Default);

    private Vector4 GetTiling(string property) => Get(property, PropertyValue.Untiled).Numbers;

    private PropertyValue Get(string property, Vector4 otherwise) =>
        _values.TryGetValue(property, out PropertyValue value)
            ? value
            : new PropertyValue(shader?.Properties.GetValueOrDefault(property)?.Default ?? otherwise);

    private void Set(string property, PropertyValue value)
    {
        Touch();
        _values[property] = value;
    }

    private void Touch()
    {
        EnsureAlive();
        Version++;
    }
}
