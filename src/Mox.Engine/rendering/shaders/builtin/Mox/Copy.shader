// What a blit without a material draws with.
@shader Mox/Copy
@texture _MainTex white

@fragment
void main()
{
    pixel = texture(_MainTex, v_uv);
}
