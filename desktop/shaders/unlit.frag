#define SOFT_DISC uParameters[3].x
#define OPACITY uParameters[3].y

in vec3 vFromEye;
in vec4 vColour;
in vec2 vUv;

void main()
{
    vec4 colour = vColour;
#ifdef TEXTURED
    colour *= texture(uPicture, vUv);
#endif
    if (SOFT_DISC > 0.0)
        colour.a *= smoothstep(0.0, SOFT_DISC, 1.0 - length(vUv * 2.0 - 1.0));
#ifdef CUTOUT
    if (colour.a < 0.5)
        discard;
#endif

    float metres = length(vFromEye);
    pixel = vec4(fogged(colour.rgb, vFromEye / metres, metres), colour.a * OPACITY);
}
