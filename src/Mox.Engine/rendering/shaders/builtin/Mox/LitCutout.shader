// Mox/Lit with holes where the alpha is below _Cutoff: leaves, fences.
@shader Mox/LitCutout
@queue Cutout
@tag RenderType Cutout
@texture _MainTex white
@color _Color #ffffff
@float _Cutoff 0.5

@fragment
void main()
{
    vec4 surface = texture(_MainTex, v_uv) * v_color * _Color;
    if (surface.a < _Cutoff)
        discard;
    pixel = vec4(surface.rgb * surfaceLight(), 1.0);
}
