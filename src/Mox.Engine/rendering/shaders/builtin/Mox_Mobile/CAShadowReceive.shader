// A projector's material: multiplies a surface by _ShadowColor where _ShadowTex is white.
@shader Mox_Mobile/CAShadowReceive
@texture _ShadowTex black
@color _ShadowColor #80859c
@blend Multiply
@depth-write Off

@fragment
void main()
{
    vec2 uv = projectedUv();
    float shadow = fourTaps(_ShadowTex, uv, 0.75 * _ShadowTex_Texel.xy).r * insideProjector();

    // Shadows fade out toward the rim of the image, where they would be cut off.
    vec2 toRim = min(uv, 1.0 - uv);
    shadow *= smoothstep(0.0, 0.03, min(toRim.x, toRim.y));

    // A side that is turned away from the light has none to lose. A mesh without normals has no such side.
    vec3 alongLight = normalize(transpose(mox_ToProjector)[2].xyz);
    shadow *= 1.0 - smoothstep(0.0, 0.1, dot(facingNormal(), alongLight));

    pixel = vec4(mix(vec3(1.0), _ShadowColor.rgb, shadow), 1.0);
}
