// Depth of field. The focus and its range are in the measure of sceneFarness(), the blur's size in screen pixels.
@shader Mox_Mobile/CADepthOfFiled
@texture _MainTex black
@texture _BlurTex black
@float _BlurSize 10
@float _FocusDistance 0.5
@float _FocusRange 0.1

@fragment
float blurAt(vec2 uv)
{
    return smoothstep(0.0, 0.12, abs(sceneFarness(uv) - _FocusDistance) - _FocusRange);
}

// A tap takes in the texels around it, so the sharpest of its corners speaks for it.
float blurAround(vec2 uv)
{
    vec2 rising = _MainTex_Texel.xy, falling = vec2(rising.x, -rising.y);
    return min(min(blurAt(uv + rising), blurAt(uv - rising)), min(blurAt(uv + falling), blurAt(uv - falling)));
}

// The image that is blurred has an eighth of the screen's size. Sharp things hardly count, or they would get a halo.
vec4 blurred(vec2 direction)
{
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int i = -3; i <= 3; i++)
    {
        float x = 2.5 * float(i) / 3.0;
        vec2 uv = v_uv + direction * _MainTex_Texel.xy * _BlurSize / 16.0 * x;
        float weight = exp(-0.5 * x * x) * max(blurAround(uv), 0.001);
        sum += texture(_MainTex, uv) * weight;
        total += weight;
    }
    return sum / total;
}

@pass
@fragment
void main() { pixel = blurred(vec2(1.0, 0.0)); }

@pass
@fragment
void main() { pixel = blurred(vec2(0.0, 1.0)); }

// Fades from the sharp picture to the blurred one.
@pass
@fragment
void main() { pixel = mix(texture(_MainTex, v_uv), texture(_BlurTex, v_uv), blurAt(v_uv)); }
