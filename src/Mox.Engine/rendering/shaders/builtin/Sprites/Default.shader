// Unlit and alpha-blended: sprites, the UI and text.
@shader Sprites/Default
@queue Transparent
@tag RenderType Transparent
@texture _MainTex white
@color _Color #ffffff
@blend Alpha
@cull Off
@depth-write Off

@fragment
void main()
{
    pixel = texture(_MainTex, v_uv) * v_color * _Color;
}
