// For CameraDOF: a blur that grows with the distance from the focus, in the measure of sceneFarness(). With the
// focus at 0 it begins twelve units away. Its largest radius is _OffsetDistance, as a share of the picture's height.
@shader Mox/DistanceBlur
@texture _MainTex black
@float focalDistance01 0
@float _OffsetDistance 0.01

@fragment
const int Taps = 16;
const float GoldenAngle = 2.39996;

float blurAt(vec2 uv)
{
    return smoothstep(0.55, 0.8, abs(sceneFarness(uv) - focalDistance01));
}

void main()
{
    float blur = blurAt(v_uv);
    vec2 radius = blur * _OffsetDistance * vec2(_MainTex_Texel.w * _MainTex_Texel.x, 1.0);
    vec4 sum = texture(_MainTex, v_uv);
    float total = 1.0;

    // The taps fill a disc in a spiral. Sharper ones count for less, or sharp things would bleed into the blur.
    for (int i = 0; i < Taps; i++)
    {
        float turn = float(i) * GoldenAngle;
        vec2 uv = v_uv + vec2(cos(turn), sin(turn)) * sqrt((float(i) + 0.5) / float(Taps)) * radius;
        float weight = min(blurAt(uv) / max(blur, 0.001), 1.0);
        sum += texture(_MainTex, uv) * weight;
        total += weight;
    }
    pixel = sum / total;
}
