void main()
{
    FRAG_COLOR = baseColor();
}
