// The fill and blur of a colour-and-blur effect: the graphic's colour, softened by _Blur (0 sharp, 1 over about four
// texture pixels), then mixed toward _EffectColor by _ColorFactor, its alpha kept.
uniform vec4 _EffectColor;
uniform float _ColorFactor;
uniform float _Blur;

vec4 colorAt(vec2 uv)
{
    vec4 texel = sampleTexture(uv);
    return isDistanceFieldText() ? vec4(fragColor.rgb, fragColor.a * textCoverage(texel.r)) : texel * fragColor;
}

void main()
{
    vec2 offset = 4.0 * clamp(_Blur, 0.0, 1.0) / textureSizeInPixels();
    vec4 color = colorAt(fragTexCoord) * 0.25;
    color += (colorAt(fragTexCoord + vec2(offset.x, 0.0)) + colorAt(fragTexCoord - vec2(offset.x, 0.0))
        + colorAt(fragTexCoord + vec2(0.0, offset.y)) + colorAt(fragTexCoord - vec2(0.0, offset.y))) * 0.125;
    color += (colorAt(fragTexCoord + offset) + colorAt(fragTexCoord - offset)
        + colorAt(fragTexCoord + vec2(offset.x, -offset.y)) + colorAt(fragTexCoord + vec2(-offset.x, offset.y))) * 0.0625;
    FRAG_COLOR = vec4(mix(color.rgb, _EffectColor.rgb, clamp(_ColorFactor, 0.0, 1.0)), color.a);
}
