// The stream's own colours, with streaks of light that drift down it.
@shader Village/Water
@float _Speed 0.9

@fragment
void main()
{
    vec2 place = v_world.xz + vec2(0.0, mox_Time * _Speed);
    float ripple = sin(place.x * 7.0 + 2.0 * sin(place.y * 0.9)) * sin(place.y * 2.1 + 1.5 * sin(place.x * 3.1));
    pixel = vec4(mix(v_color.rgb, vec3(1.0), 0.45 * smoothstep(0.84, 0.9, ripple)), 1.0);
}
