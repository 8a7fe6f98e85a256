in vec4 vColour;
in vec2 vUv;

void main()
{
#if defined(CUTOUT) && defined(TEXTURED)
    if (vColour.a * texture(uPicture, vUv).a < 0.5)
        discard;
#endif
}
