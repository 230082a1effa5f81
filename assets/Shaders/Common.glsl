VARYING_IN vec2 fragTexCoord;
VARYING_IN vec4 fragColor;
VARYING_IN vec2 fragSlotAndMode;

uniform sampler2D texture0;
uniform sampler2D texture1;
uniform sampler2D texture2;
uniform sampler2D texture3;
uniform sampler2D texture4;

// Viewport size in pixels (xy) and its lower-left corner in window pixels (zw).
uniform vec4 _ScreenParams;

FRAGMENT_OUTPUT

vec4 sampleSlot(vec2 uv)
{
    float slot = fragSlotAndMode.x;
    if (slot < 0.5) return TEX(texture0, uv);
    if (slot < 1.5) return TEX(texture1, uv);
    if (slot < 2.5) return TEX(texture2, uv);
    if (slot < 3.5) return TEX(texture3, uv);
    return TEX(texture4, uv);
}

vec2 slotSize()
{
    float slot = fragSlotAndMode.x;
    if (slot < 0.5) return TEX_SIZE(texture0);
    if (slot < 1.5) return TEX_SIZE(texture1);
    if (slot < 2.5) return TEX_SIZE(texture2);
    if (slot < 3.5) return TEX_SIZE(texture3);
    return TEX_SIZE(texture4);
}

bool isDistanceFieldText()
{
    return fragSlotAndMode.y > 0.5;
}

// Glyph pages hold distances with the outline at 128/255; the edge is smoothed over about one screen pixel
// whatever the text's size, so one bake serves every font size.
float textCoverage(float distance)
{
    float width = max(fwidth(distance) * 0.75, 0.002);
    return smoothstep(0.5 - width, 0.5 + width, distance);
}

// The graphic's own colour: the tinted texture, or the tint with the glyph's coverage as alpha.
vec4 baseColor()
{
    vec4 texel = sampleSlot(fragTexCoord);
    if (isDistanceFieldText())
    {
        return vec4(fragColor.rgb, fragColor.a * textCoverage(texel.r));
    }
    return texel * fragColor;
}

// The fragment's position in viewport pixels, origin bottom-left.
vec2 screenPosition()
{
    return gl_FragCoord.xy - _ScreenParams.zw;
}
