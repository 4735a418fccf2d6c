// Colours the picture where the blurred image of some objects covers more than the sharp one: just outside them.
@shader Mox_Mobile/IEOutline
@texture _MainTex black
@texture _StencilMap clear
@texture _BlurMap clear
@color _OutlineColor #ffffff
@float _Intensity 1

@fragment
void main()
{
    // The blur has fallen to a half at a straight edge, and further at a corner.
    const float Gain = 3.0;

    float rim = texture(_BlurMap, v_uv).a - texture(_StencilMap, v_uv).a;
    float cover = clamp(max(rim, 0.0) * Gain * _Intensity, 0.0, 1.0) * _OutlineColor.a;
    pixel = mix(texture(_MainTex, v_uv), vec4(_OutlineColor.rgb, 1.0), cover);
}
