ATTRIBUTE vec3 vertexPosition;
ATTRIBUTE vec2 vertexTexCoord;
ATTRIBUTE vec3 vertexNormal;
ATTRIBUTE vec4 vertexColor;

uniform mat4 mvp;

VARYING_OUT vec2 fragTexCoord;
VARYING_OUT vec4 fragColor;
VARYING_OUT float fragMode;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    // The normal carries (mode, 0, 1), normalised by raylib on the way.
    fragMode = vertexNormal.x / vertexNormal.z;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
