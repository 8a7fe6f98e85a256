in vec2 vUv;
in vec4 vColour;
in float vSharpness;

out vec4 pixel;

void main()
{
    pixel = vColour;
#ifdef TEXTURED
    pixel *= texture(uPicture, vUv);
#endif
#ifdef DISTANCEFIELD
    pixel.a *= saturate((texture(uPicture, vUv).a - 0.5) * vSharpness + 0.5);
#endif
}
