// One round of the outline's blur: the mean of four taps that lie _Offset away, in texture coordinates.
@shader Mox_Mobile/IEBlur
@texture _MainTex clear
@vector _Offset 0 0 0 0

@fragment
void main()
{
    pixel = fourTaps(_MainTex, v_uv, _Offset.xy);
}
