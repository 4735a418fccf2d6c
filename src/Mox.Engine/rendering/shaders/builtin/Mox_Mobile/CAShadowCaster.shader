// Replaces the casters' own shaders, and draws in white how much light each of them keeps out.
@shader Mox_Mobile/CAShadowCaster
@texture _MainTex white
@color _Color #ffffff
@float _Cutoff 0.5
@blend Alpha
@cull Off
@depth-test Always
@depth-write Off

@fragment
float opacity()
{
    return texture(_MainTex, v_uv).a * v_color.a * _Color.a;
}

@pass
@tag RenderType Opaque
@fragment
void main() { pixel = vec4(1.0); }

@pass
@tag RenderType Cutout
@fragment
void main() { pixel = vec4(vec3(1.0), step(_Cutoff, opacity())); }

@pass
@tag RenderType Transparent
@fragment
void main() { pixel = vec4(vec3(1.0), opacity()); }
