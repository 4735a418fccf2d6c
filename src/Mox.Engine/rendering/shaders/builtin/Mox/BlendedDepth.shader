// Gives a depth to the parts of blended things that hide most of what is behind them, and changes no colour.
@shader Mox/BlendedDepth
@tag RenderType Transparent
@texture _MainTex white
@color _Color #ffffff
@blend Alpha
@cull Off

@fragment
void main()
{
    if (texture(_MainTex, v_uv).a * v_color.a * _Color.a <= 0.5)
        discard;
    pixel = vec4(0.0);
}
