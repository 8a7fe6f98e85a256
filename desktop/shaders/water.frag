#define LAKE_CENTRE uParameters[3].xy // from the eye
#define LAKE_EXTENTS uParameters[3].zw

uniform sampler2D uMirror;

in vec3 vFromEye;
in vec4 vColour;

// Takes all that is mirrored to stand on the ellipse that fits the lake, and finds that spot in the picture so far.
vec3 mirrored(vec3 ray, vec3 sky)
{
    vec2 from = (vFromEye.xz - LAKE_CENTRE) / LAKE_EXTENTS;
    vec2 along = ray.xz / LAKE_EXTENTS;
    float a = max(dot(along, along), 1e-9);
    float b = dot(from, along);
    float reach = max(sqrt(max(b * b - a * (dot(from, from) - 1.0), 0.0)) - b, 0.0) / a + 2.0;

    vec4 clip = uWorldToClip * vec4(vFromEye + ray * reach, 0.0);
    vec2 at = clip.xy / max(clip.w, 1e-3);
    float inPicture = saturate((1.0 - abs(at.y)) * 5.0);
    return mix(sky, texture(uMirror, at * 0.5 + 0.5).rgb, inPicture * 0.9);
}

void main()
{
    float metres = length(vFromEye);
    vec3 sight = vFromEye / metres;

    float depth = vColour.a;
    vec3 normal = vec3(0.0, 1.0, 0.0);
#ifdef RIPPLES
    vec2 spot = vFromEye.xz + uEye.xz;
    vec3 ripple = texture(uNoise, spot * 0.045 + SECONDS * vec2(0.011, 0.006)).rgb
        + texture(uNoise, spot.yx * 0.07 - SECONDS * vec2(0.008, 0.013)).rbg - 1.0;

    // Far ripples are smaller than a pixel, and would only sparkle.
    normal.xz = ripple.gb * (0.16 / (1.0 + metres * 0.07));
    normal = normalize(normal);
#endif

    vec3 ray = reflect(sight, normal);
    ray.y = abs(ray.y);

    // Ripples lean towards the eye and show the blue higher up; the horizon's haze would turn the water grey.
    vec3 reflection = clearSky(normalize(ray + vec3(0.0, 0.3, 0.0)));
#ifdef MIRROR
    reflection = mirrored(ray, reflection);
#endif

    vec3 light = SHADE_LIGHT + SUN_LIGHT * TO_SUN.y;
    vec3 body = expose(vColour.rgb * vColour.rgb * light);
    float fresnel = 0.12 + 0.68 * sharpen(1.0 - abs(dot(sight, normal)), 3.0);
    vec3 colour = mix(body, reflection * mix(vec3(1.0), body + 0.5, 0.35), fresnel);
    float glint = sharpen(saturate(dot(ray, TO_SUN)), 260.0);
    colour += SUN_COLOUR * glint * glint;
    float alpha = smoothstep(0.0, 0.06, depth) * mix(0.35 + 0.6 * fresnel, 1.0, depth);

#ifdef MIRROR
    float foam = smoothstep(0.03, 0.0, abs(depth - 0.09 - 0.12 * ripple.r)) * 0.35;
    colour = mix(colour, expose(light), foam);
    alpha = max(alpha, foam);
#endif

    pixel = vec4(fogged(colour, sight, metres), alpha);
}
