// Streaks that grow from the middle of the picture outward, as in a rush forward.
@shader Mox_Mobile/CARadialBlur
@texture _MainTex black
@float _Strength 0.12

@fragment
const int Taps = 12;

void main()
{
    vec2 inward = vec2(0.5) - v_uv;
    vec2 stride = inward * _Strength * smoothstep(0.0, 0.3, length(inward)) / float(Taps);

    // Neighbours start at different points of the first stride, which hides the steps between the taps.
    ivec2 cell = ivec2(gl_FragCoord.xy) & 1;
    float start = float(2 * (cell.x ^ cell.y) + cell.y) / 4.0;

    vec4 sum = vec4(0.0);
    for (int i = 0; i < Taps; i++)
        sum += texture(_MainTex, v_uv + stride * (start + float(i)));
    pixel = sum / float(Taps);
}
