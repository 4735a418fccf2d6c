// The default for models: opaque and matt, under the directional and the ambient light or a lightmap.
@shader Mox/Lit
@tag RenderType Opaque
@texture _MainTex white
@color _Color #ffffff

@fragment
void main()
{
    pixel = vec4((texture(_MainTex, v_uv) * v_color * _Color).rgb * surfaceLight(), 1.0);
}
