#version 100
#extension GL_OES_standard_derivatives : enable
precision mediump float;
#define ATTRIBUTE attribute
#define VARYING_OUT varying
#define VARYING_IN varying
#define TEX texture2D
#define TEX_LOD(s, uv) texture2D(s, uv)
#define TEX_SIZE(s) vec2(1024.0)
#define FRAGMENT_OUTPUT
#define FRAG_COLOR gl_FragColor
