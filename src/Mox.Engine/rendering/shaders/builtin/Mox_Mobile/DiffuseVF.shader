// An opaque texture as it is, whatever the lights: a backdrop must match the picture that it is cut from.
@shader Mox_Mobile/DiffuseVF
@tag RenderType Opaque
@texture _MainTex white
@color _Color #ffffff

@fragment
void main()
{
    pixel = vec4((texture(_MainTex, v_uv) * v_color * _Color).rgb, 1.0);
}
