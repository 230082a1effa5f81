// One of the eight shifted copies that make a soft glow behind a graphic: the silhouette in the vertex colour,
// its edge blurred by _Blur (0 hard, 1 soft over about four texture pixels).
uniform float _Blur;

float silhouette(vec2 uv)
{
    vec4 texel = sampleTexture(uv);
    return isDistanceFieldText() ? smoothstep(0.3, 0.6, texel.r) : texel.a;
}

void main()
{
    vec2 offset = 4.0 * clamp(_Blur, 0.0, 1.0) / textureSizeInPixels();
    float alpha = silhouette(fragTexCoord) * 0.25;
    alpha += (silhouette(fragTexCoord + vec2(offset.x, 0.0)) + silhouette(fragTexCoord - vec2(offset.x, 0.0))
        + silhouette(fragTexCoord + vec2(0.0, offset.y)) + silhouette(fragTexCoord - vec2(0.0, offset.y))) * 0.125;
    alpha += (silhouette(fragTexCoord + offset) + silhouette(fragTexCoord - offset)
        + silhouette(fragTexCoord + vec2(offset.x, -offset.y)) + silhouette(fragTexCoord + vec2(-offset.x, offset.y))) * 0.0625;
    FRAG_COLOR = vec4(fragColor.rgb, fragColor.a * alpha);
}
