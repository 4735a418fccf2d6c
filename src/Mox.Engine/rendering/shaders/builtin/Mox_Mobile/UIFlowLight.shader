// A wide and a narrow band of light sweep across a sprite. UIFlowLight sets the properties and explains them.
@shader Mox_Mobile/UIFlowLight
@queue Transparent
@tag RenderType Transparent
@texture _MainTex white
@color _FlowlightColor #00000000
@float _Lengthlitandlar 0.005
@float _MoveSpeed 2
@float _Slope 0.6
@float _Power 1
@float _LargeWidth 0.0035
@float _LittleWidth 0.002
@float _WidthRate 1
@float _HeightRate 1
@float _XOffset 0
@float _YOffset 0
@blend Alpha
@cull Off
@depth-write Off

@fragment
// The width of the sprite, in the unit of the bands' widths and of their distance.
const float SpriteWidth = 0.04;

float band(float offset, float reach)
{
    return reach > 0.0 ? 1.0 - smoothstep(0.0, reach, abs(offset)) : 0.0;
}

void main()
{
    vec2 inSprite = (v_uv - vec2(_XOffset, _YOffset)) / vec2(_WidthRate, _HeightRate) - 0.5;
    float place = (inSprite.x - _Slope * inSprite.y) * SpriteWidth;

    // A sweep is long enough for both bands to start and end outside the sprite.
    float sweep = (1.0 + abs(_Slope)) * SpriteWidth + abs(_Lengthlitandlar) + 2.0 * max(_LargeWidth, _LittleWidth);
    float ahead = place - (mod(0.5 * _MoveSpeed * SpriteWidth * mox_Time, sweep) - 0.5 * sweep);
    float light = band(ahead - 0.5 * _Lengthlitandlar, _LargeWidth)
        + band(ahead + 0.5 * _Lengthlitandlar, _LittleWidth);

    pixel = texture(_MainTex, v_uv) * v_color;
    pixel.rgb += 0.7 * _Power * light * mix(vec3(1.0), _FlowlightColor.rgb, _FlowlightColor.a);
}
