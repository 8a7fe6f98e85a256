// Sky and haze, shared by the fragment shaders of the scene so that land, water and sky agree at the horizon.

uniform sampler2D uNoise;

out vec4 pixel;

vec3 haze(vec3 direction)
{
    float sunward = max(dot(direction, TO_SUN), 0.0);
    sunward *= sunward;
    return mix(FOG_COLOUR, SUN_COLOUR, 0.75 * sunward * sunward);
}

// Haze lies in the valleys, so that peaks stand out of it, and spares what is near.
vec3 fogged(vec3 colour, vec3 direction, float metres)
{
    metres *= metres / ((metres + 60.0) * (1.0 + max(direction.y, 0.0) * metres / 110.0));
#if defined(UNFOGGED)
    return colour;
#elif defined(ADDITIVE)
    return colour * exp2(-metres * FOG_HALVINGS);
#else
    return mix(haze(direction), colour, exp2(-metres * FOG_HALVINGS));
#endif
}

vec3 clearSky(vec3 direction)
{
    float height = max(direction.y, 0.0);
    float low = 1.0 - min(height * 3.6, 1.0);
    float hazy = mix(sharpen(max(dot(direction, TO_SUN), 0.0), 22.0), 1.0, low * low);
    return mix(mix(SKY_LOW, SKY_ZENITH, smoothstep(0.02, 0.62, height)), haze(direction), hazy);
}

// From linear light to the screen, with a shoulder that keeps the facets of snow apart, and a little more contrast.
vec3 expose(vec3 light)
{
    vec3 over = max(light - 0.6, 0.0);
    vec3 shown = sqrt(min(light, 0.6) + over / (1.0 + over * 2.2));
    return shown * (0.8 + shown * (0.62 - 0.4 * shown));
}

