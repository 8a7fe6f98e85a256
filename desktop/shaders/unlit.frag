#define SOFT_DISC uParameters[3].x
#define OPACITY uParameters[3].y
#define IS_ADDITIVE uParameters[3].z

in vec3 vWorld;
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

    // Added light fades to nothing, or it would add the fog as well.
    vec3 sight = vWorld - uEye.xyz;
    float metres = length(sight);
    vec3 far = haze(sight / metres) * (1.0 - IS_ADDITIVE);
    pixel = vec4(mix(far, colour.rgb, clarity(metres)), colour.a * OPACITY);
}
