in vec4 vColour;
in vec2 vUv;

void main()
{
#ifdef CUTOUT
    if (vColour.a * texture(uPicture, vUv).a < 0.5)
        discard;
#endif
}
