// The ground's own colours under the shadows of all that stands still, which are one picture of the land from above.
@shader Village/Ground
@texture _Shade white
@vector _Land -40 -18 88 52    // the picture's corner and size on the ground

@fragment
void main()
{
    vec3 shade = texture(_Shade, (v_world.xz - _Land.xy) / _Land.zw).rgb;
    pixel = vec4(v_color.rgb * surfaceLight() * shade, 1.0);
}
