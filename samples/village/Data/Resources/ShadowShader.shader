// Darkens the ground under the characters. The built-in receiver is softer, but takes four look-ups to this one's one.
@shader Village/Shadow
@texture _ShadowTex black
@color _ShadowColor #9fb2c8
@blend Multiply
@depth-write Off

@fragment
void main()
{
    float shadow = texture(_ShadowTex, projectedUv()).r * insideProjector();
    pixel = vec4(mix(vec3(1.0), _ShadowColor.rgb, shadow), 1.0);
}
