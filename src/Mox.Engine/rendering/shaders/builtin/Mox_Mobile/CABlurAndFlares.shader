// One round of a blur, for a four-tap blit.
@shader Mox_Mobile/CABlurAndFlares
@texture _MainTex black

@fragment
void main()
{
    pixel = fourTaps(_MainTex, v_uv);
}
