// Greyed-out controls: the colour's luminance, a little darker, alpha kept.
void main()
{
    vec4 color = baseColor();
    float grey = dot(color.rgb, vec3(0.299, 0.587, 0.114)) * 0.85;
    FRAG_COLOR = vec4(vec3(grey), color.a);
}
