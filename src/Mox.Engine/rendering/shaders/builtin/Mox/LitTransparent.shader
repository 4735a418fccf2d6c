// Mox/Lit, blended by its alpha.
@shader Mox/LitTransparent
@queue Transparent
@tag RenderType Transparent
@texture _MainTex white
@color _Color #ffffff
@blend Alpha
@depth-write Off

@fragment
void main()
{
    pixel = texture(_MainTex, v_uv) * v_color * _Color * vec4(surfaceLight(), 1.0);
}
