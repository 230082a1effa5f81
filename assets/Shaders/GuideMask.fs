// The tutorial's dimming layer with up to three rectangles cut out. Each vector is (centre x, centre y, half width,
// half height) in the canvas's local space: canvas units from the screen's centre, one unit being _CanvasScale pixels.
uniform vec4 _ClipParamsA;
uniform vec4 _ClipParamsB;
uniform vec4 _ClipParamsC;
uniform float _CanvasScale;

float inside(vec4 area, vec2 point)
{
    vec2 outside = abs(point - area.xy) - area.zw;
    return 1.0 - step(0.0, max(outside.x, outside.y));
}

void main()
{
    vec4 color = baseColor();
    vec2 point = (screenPosition() - 0.5 * _ScreenParams.xy) / max(_CanvasScale, 0.0001);
    float cut = 0.0;
#if defined(_MASKMODE_RECTANGLE) || defined(_MASKMODE_RECTANGLE1) || defined(_MASKMODE_RECTANGLE2)
    cut = max(cut, inside(_ClipParamsA, point));
#endif
#if defined(_MASKMODE_RECTANGLE1) || defined(_MASKMODE_RECTANGLE2)
    cut = max(cut, inside(_ClipParamsB, point));
#endif
#if defined(_MASKMODE_RECTANGLE2)
    cut = max(cut, inside(_ClipParamsC, point));
#endif
    FRAG_COLOR = vec4(color.rgb, color.a * (1.0 - cut));
}
