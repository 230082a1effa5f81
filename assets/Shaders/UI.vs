ATTRIBUTE vec3 vertexPosition;
ATTRIBUTE vec2 vertexTexCoord;
ATTRIBUTE vec3 vertexNormal;
ATTRIBUTE vec4 vertexColor;

uniform mat4 mvp;

VARYING_OUT vec2 fragTexCoord;
VARYING_OUT vec4 fragColor;
VARYING_OUT vec2 fragSlotAndMode;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    // The normal carries (slot, mode, 1), normalised by raylib on the way.
    fragSlotAndMode = vertexNormal.xy / vertexNormal.z;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
