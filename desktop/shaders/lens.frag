#define TRANSPARENCY uParameters[2].x
#define PARALLAX uParameters[3].xy
#define RING_SIZE uParameters[3].z
#define RING_FOCUS uParameters[3].w

in vec3 vFromEye;
in vec3 vNormal;
in vec4 vColour;
in vec2 vUv;

void main()
{
    vec2 fromCentre = vec2(vUv.x * 2.0 - 1.0, 1.0 - vUv.y * 2.0);

    // Seen from aside it is dark, bulging glass with the sky in it.
    vec3 sight = normalize(vFromEye);
    vec3 ray = normalize(reflect(sight, normalize(vNormal)) + vec3(0.0, fromCentre.y * 0.7, 0.0));
    vec3 glass = vColour.rgb * (vec3(0.02, 0.035, 0.06) + clearSky(ray) * 0.3 * smoothstep(-0.1, 0.7, ray.y));

    // The ring closes in from the side that the eye has moved to; the rim of the tube always shades a little.
    float edge = RING_SIZE * 1.4;
    float ring = smoothstep(0.0, mix(0.25, 0.02, RING_FOCUS), edge - length(fromCentre - PARALLAX));
    float rim = 1.0 - 0.35 * sharpen(min(dot(fromCentre, fromCentre), 1.0), 4.0);
    vec3 picture = texture(uPicture, vUv).rgb * ring * rim;

    pixel = vec4(mix(glass, picture, TRANSPARENCY * TRANSPARENCY), 1.0);
}
