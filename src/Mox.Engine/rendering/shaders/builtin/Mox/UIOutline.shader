// Outlines a text that has a UIOutLine, which puts the width into the second texture coordinate.
// A glyph's quad has no room around its ink, so the quads themselves are moved: eight passes draw the outline, and
// the last one the text on top.
@shader Mox/UIOutline
@queue Transparent
@tag RenderType Transparent
@texture _MainTex white
@color _OutlineColor #000000
@blend Alpha
@cull Off
@depth-write Off

@vertex
// A canvas's geometry is in pixels, and a glyph is painted at a texel to the pixel.
void outline(float x, float y)
{
    standardVertex();
    vec2 shift = normalize(vec2(x, y)) * a_uv1 * _MainTex_Texel.zw;
    gl_Position += mox_ToClip * mox_ToWorld * vec4(shift, 0.0, 0.0);
    v_color = vec4(_OutlineColor.rgb, _OutlineColor.a * v_color.a);
}

@fragment
void main()
{
    pixel = texture(_MainTex, v_uv) * v_color;
}

@pass
@vertex
void main() { outline(1.0, 0.0); }

@pass
@vertex
void main() { outline(1.0, 1.0); }

@pass
@vertex
void main() { outline(0.0, 1.0); }

@pass
@vertex
void main() { outline(-1.0, 1.0); }

@pass
@vertex
void main() { outline(-1.0, 0.0); }

@pass
@vertex
void main() { outline(-1.0, -1.0); }

@pass
@vertex
void main() { outline(0.0, -1.0); }

@pass
@vertex
void main() { outline(1.0, -1.0); }

@pass
@vertex
void main() { standardVertex(); }
