// Bloom. _Parameter is (spread in texels, paleness, threshold, intensity).
@shader Mox_Mobile/CABloom
@texture _MainTex black
@texture _Bloom black
@vector _Parameter 0.5 0.3 0.25 0.75

@fragment
vec4 spread(vec2 direction, int taps)
{
    return bellBlur(_MainTex, v_uv, direction * _MainTex_Texel.xy * _Parameter.x * 3.0, taps);
}

// Adds the glow to the picture.
@pass
@fragment
void main()
{
    pixel = texture(_MainTex, v_uv);
    pixel.rgb += texture(_Bloom, v_uv).rgb * _Parameter.w;
}

// Reduces the picture to what glows. The glow rises slowly from the threshold, so that middle tones stay as they are.
@pass
@fragment
vec3 glowAt(vec2 texels)
{
    vec3 color = texture(_MainTex, v_uv + texels * _MainTex_Texel.xy).rgb;
    float brightness = max(color.r, max(color.g, color.b));
    float excess = max(brightness - _Parameter.z, 0.0) / max(1.0 - _Parameter.z, 0.001);
    return mix(color, vec3(brightness), _Parameter.y) * excess * excess;
}

void main()
{
    vec3 sum = glowAt(vec2(-1.0, -1.0)) + glowAt(vec2(-1.0, 1.0)) + glowAt(vec2(1.0, 1.0)) + glowAt(vec2(1.0, -1.0));
    pixel = vec4(sum / 4.0, 1.0);
}

// The standard blur, up and across.
@pass
@fragment
void main() { pixel = spread(vec2(0.0, 1.0), 6); }

@pass
@fragment
void main() { pixel = spread(vec2(1.0, 0.0), 6); }

// The same with fewer taps, for slow devices.
@pass
@fragment
void main() { pixel = spread(vec2(0.0, 1.0), 4); }

@pass
@fragment
void main() { pixel = spread(vec2(1.0, 0.0), 4); }
