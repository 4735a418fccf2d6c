// A dot that fades toward its rim. Its own render type keeps its square out of shadows and depth textures.
@shader Mox/Particle
@queue Transparent
@tag RenderType Particle
@texture _MainTex white
@color _Color #ffffff
@blend Alpha
@cull Off
@depth-write Off

@fragment
void main()
{
    pixel = texture(_MainTex, v_uv) * v_color * _Color;
    pixel.a *= 1.0 - smoothstep(0.2, 0.5, distance(v_uv, vec2(0.5)));
}
