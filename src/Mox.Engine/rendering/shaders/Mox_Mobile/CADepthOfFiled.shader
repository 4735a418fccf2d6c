// Depth of field. The focus and its range are in the measure of sceneFarness(), the blur's size in screen pixels.
@shader Mox_Mobile/CADepthOfFiled
@texture _MainTex black
@texture _BlurTex black
@float _BlurSize 10
@float _FocusDistance 0.5
@float _FocusRange 0.1

@fragment
// The image that is blurred has an eighth of the screen's size.
vec4 blurred(vec2 direction)
{
    return bellBlur(_MainTex, v_uv, direction * _MainTex_Texel.xy * _BlurSize / 16.0, 3);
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
void main()
{
    float beyondRange = abs(sceneFarness(v_uv) - _FocusDistance) - _FocusRange;
    pixel = mix(texture(_MainTex, v_uv), texture(_BlurTex, v_uv), smoothstep(0.0, 0.12, beyondRange));
}
