/*
 * Wraps one linked shader program and feeds it the values it reads. The constructor finds the
 * uniforms and gives a texture unit to each sampler that the program uses. From then on the
 * program has to be in use when SetView and then SetDraw are called, since uniforms go to the
 * current program. Numbers are sent only when they change, because a program keeps its uniforms,
 * but textures are bound on each call, because the units are shared with other programs.
 */
using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>
/// A linked program, and the feeding of its uniforms: those of Prelude.glsl and the shader's properties.
/// </summary>
internal sealed class GlProgram
{
    private readonly GlDevice _device;
    private readonly List<NumberProperty> _numbers = [];
    private readonly List<TextureProperty> _textures = [];
    private readonly int _lightmapUnit;
    private readonly int _depthUnit;
    /// <summary>
    /// These cannot be readonly: Set would then work on a copy of the struct, the remembered value
    /// would stay zero, and a later return to zero would be skipped as unchanged.
    /// </summary>
    private GlUniform<Matrix4x4> _toWorld, _toClip, _toProjector;
    private GlUniform<Vector4> _tint, _uvRect, _eye, _range, _tapOffset;
    private GlUniform<Vector4> _ambient, _toLight, _lightColor, _lightmapTiling;
    private GlUniform<float> _time;
    private (int Id, int Version) _material;
    private int _viewNumber;
    private int _unitsTaken;

    public GlProgram(GlDevice device, Shader shader, uint handle)
    {
        _device = device;
        Handle = handle;
        // TakeUnit writes sampler uniforms to the program in use, so this has to come before it,
        // and after Handle is set.
        device.State.Use(this);

        _toWorld = Find<Matrix4x4>("mox_ToWorld");
        _toClip = Find<Matrix4x4>("mox_ToClip");
        _toProjector = Find<Matrix4x4>("mox_ToProjector");
        _tint = Find<Vector4>("mox_Tint");
        _uvRect = Find<Vector4>("mox_UvRect");
        _eye = Find<Vector4>("mox_Eye");
        _range = Find<Vector4>("mox_Range");
        _ambient = Find<Vector4>("mox_Ambient");
        _toLight = Find<Vector4>("mox_ToLight");
        _lightColor = Find<Vector4>("mox_LightColor");
        _lightmapTiling = Find<Vector4>("mox_LightmapTiling");
        _tapOffset = Find<Vector4>("mox_TapOffset");
        _time = Find<float>("mox_Time");
        _lightmapUnit = TakeUnit("mox_Lightmap");
        _depthUnit = TakeUnit("mox_Depth");

        foreach (ShaderProperty property in shader.Properties.Values)
        {
            if (property.Kind == PropertyKind.Texture)
                _textures.Add(new TextureProperty(this, property));
            else
                _numbers.Add(new NumberProperty(this, property));
        }
    }

    /// <summary>
    /// The GlPass that holds this program deletes it.
    /// </summary>
    public uint Handle { get; }

    /// <summary>The number tells one view from the next.</summary>
    public void SetView(in View view, int number)
    {
        // This stays ahead of the early return, because another program may have put a different
        // texture in the unit while the view number stayed the same.
        if (_depthUnit >= 0)
            _device.BindDepth(view.DepthSource, _depthUnit);
        // A new program holds 0 here, so a view needs a number other than 0 to reach it.
        if (number == _viewNumber)
            return;

        _viewNumber = number;
        _toClip.Set(view.WorldToClip);
        _eye.Set(new Vector4(view.Position, 1));
        _range.Set(new Vector4(view.Range, 0));
        _ambient.Set(view.Ambient);
        _tapOffset.Set(new Vector4(view.TapOffset, 0, 0));
        _time.Set(view.Time);
    }

    public void SetDraw(in Draw draw, in Surroundings surroundings)
    {
        _toWorld.Set(draw.ToWorld);
        _tint.Set(draw.Tint);
        // The size goes first: a rectangle of 0.25 by 1 at (0.5, 0) is sent as (0.25, 1, 0.5, 0).
        _uvRect.Set(new Vector4(draw.UvRect.size, draw.UvRect.x, draw.UvRect.y));
        _toLight.Set(new Vector4(surroundings.Light.Toward, 0));
        _lightColor.Set(new Vector4(surroundings.Light.Color, 0));
        _toProjector.Set(surroundings.ToProjector);
        if (_lightmapUnit >= 0)
        {
            _lightmapTiling.Set(surroundings.LightmapTiling);
            // Without a lightmap the unit still gets a texture, or the sampler would read whatever
            // was bound there before.
            _device.Bind(surroundings.Lightmap ?? Texture.White, _lightmapUnit);
        }

        // The material goes first, since it sets the textures that the loop below binds. The draw
        // must have one.
        SetMaterial(draw.Material!);
        foreach (TextureProperty texture in _textures)
            texture.Bind(_device, draw.Texture);
    }

    private void SetMaterial(Material material)
    {
        // A changed material is noticed only by its version, so an edit that leaves the version
        // alone is not sent.
        if (_material == (material.id, material.Version))
            return;

        _material = (material.id, material.Version);
        foreach (NumberProperty number in _numbers)
            number.Take(material);
        foreach (TextureProperty texture in _textures)
            texture.Take(material);
    }

    private GlUniform<T> Find<T>(string name) where T : unmanaged, IEquatable<T> => new(_device.Gl, Handle, name);

    /// <summary>Gives a sampler the next texture unit; -1 when the program does not read it.</summary>
    private int TakeUnit(string sampler)
    {
        GL gl = _device.Gl;
        // Units are counted only for samplers in use: if the program reads mox_Depth but not
        // mox_Lightmap, depth gets unit 0 and the first texture property it reads gets unit 1.
        if (gl.GetUniformLocation(Handle, sampler) is not (>= 0 and int location))
            return -1;
        gl.Uniform1(location, _unitsTaken);
        return _unitsTaken++;
    }

    private sealed class NumberProperty(GlProgram program, ShaderProperty property)
    {
        /// <summary>
        /// Both look up the same name, but Take sets only the one that fits the property's kind.
        /// </summary>
        private GlUniform<float> _asFloat = program.Find<float>(property.Name);
        private GlUniform<Vector4> _asVector = program.Find<Vector4>(property.Name);

        public void Take(Material material)
        {
            Vector4 value = material.ValueOf(property).Numbers;
            if (property.Kind == PropertyKind.Float)
                _asFloat.Set(value.X);
            else
                _asVector.Set(value);
        }
    }

    private sealed class TextureProperty(GlProgram program, ShaderProperty property)
    {
        private readonly int _unit = program.TakeUnit(property.Name);
        private readonly bool _isMain = property.Name == Material.MainTexture;
        private GlUniform<Vector4> _tiling = program.Find<Vector4>($"{property.Name}_Tiling");
        private GlUniform<Vector4> _texel = program.Find<Vector4>($"{property.Name}_Texel");
        private Texture? _value;

        public void Take(Material material)
        {
            (Vector4 tiling, _value) = material.ValueOf(property);
            _tiling.Set(tiling);
        }

        public void Bind(GlDevice device, Texture? mainTexture)
        {
            // The draw's own texture replaces the material's for the main property only. If the
            // chosen one is no longer alive, the blank is used, even when the material's texture
            // is still there.
            Texture texture = (_isMain ? mainTexture ?? _value : _value) is { IsAlive: true } given
                ? given
                : property.Blank();
            // A texture of 4 by 2 pixels gives (0.25, 0.5, 4, 2).
            _texel.Set(new Vector4(Vector2.One / texture.Size, texture.width, texture.height));
            if (_unit >= 0)
                device.Bind(texture, _unit);
        }
    }
}
