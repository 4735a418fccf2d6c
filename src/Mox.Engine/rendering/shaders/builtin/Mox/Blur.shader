// For CameraEffect: a blur along the step "offsets", which is in texture coordinates.
@shader Mox/Blur
@texture _MainTex black
@vector offsets 0 0 0 0

@fragment
void main()
{
    pixel = bellBlur(_MainTex, v_uv, offsets.xy * 2.5, 4);
}
