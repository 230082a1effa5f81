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
// whatever the text's size (width: half the smoothing, in distance units), so one bake serves every font size.
float textCoverage(float distance, float width)
{
    return smoothstep(0.5 - width, 0.5 + width, distance);
}

// A glyph shown smaller than its bake puts several texels into one screen pixel, and a single sample in the pixel's
// middle can fall beside a stroke thinner than the pixel and lose it ("Fu l House"). The text program
// (DISTANCE_FIELD_TEXT) then takes the mean of four samples at the pixel's quarter points, each edge smoothed over
// half as much; text at or above its bake's size takes the one sample. The pages have no mipmaps, so sampling inside
// the branch needs no derivatives.
float glyphCoverage(float centre, vec2 uvAcross, vec2 uvDown, float width)
{
    vec2 texels = textureSizeInPixels();
    if (max(length(uvAcross * texels), length(uvDown * texels)) <= 1.0)
    {
        return textCoverage(centre, width);
    }

    vec2 a = (uvAcross + uvDown) * 0.25;
    vec2 b = (uvAcross - uvDown) * 0.25;
    float narrow = width * 0.5;
    return 0.25 * (textCoverage(TEX_LOD(texture0, fragTexCoord + a).r, narrow) + textCoverage(TEX_LOD(texture0, fragTexCoord - a).r, narrow)
        + textCoverage(TEX_LOD(texture0, fragTexCoord + b).r, narrow) + textCoverage(TEX_LOD(texture0, fragTexCoord - b).r, narrow));
}

// The graphic's own colour: the tinted texture, or the tint with the glyph's coverage as alpha. The coverage is
// worked out for every pixel because derivatives are only defined outside branches.
vec4 baseColor()
{
    vec4 texel = sampleTexture(fragTexCoord);
    float width = max(fwidth(texel.r) * 0.75, 0.002);
#ifdef DISTANCE_FIELD_TEXT
    float coverage = glyphCoverage(texel.r, dFdx(fragTexCoord), dFdy(fragTexCoord), width);
#else
    float coverage = textCoverage(texel.r, width);
#endif
    return isDistanceFieldText() ? vec4(fragColor.rgb, fragColor.a * coverage) : texel * fragColor;
}
