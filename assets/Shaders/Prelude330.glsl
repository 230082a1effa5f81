#version 330
#define ATTRIBUTE in
#define VARYING_OUT out
#define VARYING_IN in
#define TEX texture
#define TEX_LOD(s, uv) textureLod(s, uv, 0.0)
#define TEX_SIZE(s) vec2(textureSize(s, 0))
#define FRAGMENT_OUTPUT out vec4 finalColor;
#define FRAG_COLOR finalColor
