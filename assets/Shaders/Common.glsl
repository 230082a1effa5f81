VARYING_IN vec2 fragTexCoord;
VARYING_IN vec4 fragColor;
VARYING_IN float fragMode;

// One texture per draw: a branch over several samplers would run for every pixel.
uniform sampler2D texture0;

// Viewport size in pixels (xy) and its lower-left corner in window pixels (zw).
uniform vec4 _ScreenParams;

FRAGMENT_OUTPUT

vec4 sampleTexture(vec2 uv)
{
    return TEX(texture0, uv);
}

vec2 textureSizeInPixels()
{
    return TEX_SIZE(texture0);
}

bool isDistanceFieldText()
{
    return fragMode > 0.5;
}

// Glyph pages hold distances with the outline at 128/255; the edge is smoothed over about one screen pixel
// whatever the text's size, so one bake serves every font size.
float textCoverage(float distance)
{
    float width = max(fwidth(distance) * 0.75, 0.002);
    return smoothstep(0.5 - width, 0.5 + width, distance);
}

// The graphic's own colour: the tinted texture, or the tint with the glyph's coverage as alpha. The coverage is
// worked out for every pixel because derivatives are only defined outside branches.
vec4 baseColor()
{
    vec4 texel = sampleTexture(fragTexCoord);
    float coverage = textCoverage(texel.r);
    return isDistanceFieldText() ? vec4(fragColor.rgb, fragColor.a * coverage) : texel * fragColor;
}

// The fragment's position in viewport pixels, origin bottom-left.
vec2 screenPosition()
{
    return gl_FragCoord.xy - _ScreenParams.zw;
}
