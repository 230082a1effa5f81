// Burns a card away: _BurnAmount 0 leaves it whole, 1 leaves nothing. A value-noise field in texture pixels decides
// which parts go first; a glowing rim runs ahead of the burnt area.
uniform float _BurnAmount;

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

float valueNoise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

void main()
{
    vec4 color = baseColor();
    vec2 pixel = fragTexCoord * textureSizeInPixels();
    float noise = 0.65 * valueNoise(pixel / 28.0) + 0.35 * valueNoise(pixel / 9.0);
    // Noise stays inside [0.01, 0.99] so that 0 keeps every pixel and 1 removes every pixel.
    noise = 0.01 + 0.98 * noise;
    if (noise < _BurnAmount)
    {
        discard;
    }
    float rim = 1.0 - smoothstep(0.0, 0.06, noise - _BurnAmount);
    rim *= step(0.001, _BurnAmount);
    vec3 ember = mix(vec3(1.0, 0.85, 0.35), vec3(0.9, 0.25, 0.05), rim);
    FRAG_COLOR = vec4(mix(color.rgb, ember, rim), color.a);
}
