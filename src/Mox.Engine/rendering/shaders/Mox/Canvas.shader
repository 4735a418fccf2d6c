// What a canvas draws with unless a graphic has a material. Each triangle names its texture, so that one call can
// draw pictures and glyphs in any order.
@shader Mox/Canvas
@queue Transparent
@tag RenderType Transparent
@texture _Texture0 white
@texture _Texture1 white
@texture _Texture2 white
@texture _Texture3 white
@texture _Texture4 white
@texture _Texture5 white
@texture _Texture6 white
@texture _Texture7 white
@blend Alpha
@cull Off
@depth-write Off

@fragment
// This version of GLSL cannot index samplers by a variable.
vec4 texel(int slot)
{
    if (slot == 0) return texture(_Texture0, v_uv);
    if (slot == 1) return texture(_Texture1, v_uv);
    if (slot == 2) return texture(_Texture2, v_uv);
    if (slot == 3) return texture(_Texture3, v_uv);
    if (slot == 4) return texture(_Texture4, v_uv);
    if (slot == 5) return texture(_Texture5, v_uv);
    if (slot == 6) return texture(_Texture6, v_uv);
    return texture(_Texture7, v_uv);
}

void main()
{
    pixel = texel(int(v_uv2.x * 255.0 + 0.5)) * v_color;
}
