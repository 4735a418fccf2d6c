// Shows one cell of a sprite sheet on the whole of an image. _UVRange is the cell and _SheetRange the image's sprite,
// each as x min, y min, x max, y max in texture coordinates.
@shader Mox_Mobile/UIUVRange
@queue Transparent
@tag RenderType Transparent
@texture _MainTex white
@vector _UVRange 0 0 1 1
@vector _SheetRange 0 0 1 1
@blend Alpha
@cull Off
@depth-write Off

@fragment
void main()
{
    vec2 inSprite = (v_uv - _SheetRange.xy) / (_SheetRange.zw - _SheetRange.xy);
    vec2 uv = mix(_UVRange.xy, _UVRange.zw, inSprite);

    // Half a texel inside the cell, the filter does not reach the neighbouring ones.
    vec2 margin = 0.5 * _MainTex_Texel.xy;
    pixel = texture(_MainTex, min(max(uv, _UVRange.xy + margin), _UVRange.zw - margin)) * v_color;
}
