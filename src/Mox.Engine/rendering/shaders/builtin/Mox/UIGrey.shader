// Shows a graphic in shades of grey: the shader for a game's material "base.vesk/UIGrey".
@shader Mox/UIGrey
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
    vec4 color = texture(_MainTex, v_uv) * v_color;
    pixel = vec4(vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), color.a) * _Color;
}
