// Sky, haze and shadow, shared by the fragment shaders so that land, water and sky agree at the horizon.

uniform sampler2D uPicture;
uniform sampler2D uNoise;
uniform sampler2DShadow uStaticShadow;
uniform sampler2DShadow uMovingShadow;

out vec4 pixel;

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

// Close to pow(value, power) between 0 and 1, for one division.
float sharpen(float value, float power)
{
    return value / (power - power * value + value);
}

vec3 haze(vec3 direction)
{
    float sunward = max(dot(direction, uToSun.xyz), 0.0);
    sunward *= sunward;
    return mix(uFog.rgb, uSunHaze.rgb, sunward * sunward);
}

// The share of a thing's own colour that is left at a distance.
float clarity(float metres)
{
    return exp2(-metres * uFog.a * MATERIAL_FOGGED);
}

vec3 clearSky(vec3 direction)
{
    float height = max(direction.y, 0.0);
    float hazy = 1.0 - min(height * 3.6, 1.0);
    float sunward = max(dot(direction, uToSun.xyz), 0.0);
    vec3 blue = mix(uSkyLow.rgb, uSkyZenith.rgb, smoothstep(0.02, 0.62, height));
    return mix(blue, haze(direction), max(hazy * hazy, 0.0) + (1.0 - hazy * hazy) * sharpen(sunward, 22.0));
}

// From linear light to the screen, with a shoulder that keeps the facets of snow apart.
vec3 expose(vec3 light)
{
    vec3 over = max(light - 0.6, 0.0);
    return sqrt(min(light, 0.6) + over / (1.0 + over * 2.2));
}

float staticSunlight(vec3 point)
{
    vec3 at = (uWorldToStaticShadow * vec4(point, 1.0)).xyz;
#ifdef SOFTSHADOW
    vec3 spread = vec3(0.5, 0.3, 0.0) * uShadowTexel.y;
    return 0.5 * (texture(uStaticShadow, at + spread) + texture(uStaticShadow, at - spread));
#else
    return texture(uStaticShadow, at);
#endif
}

float movingSunlight(vec3 point)
{
    return texture(uMovingShadow, (uWorldToMovingShadow * vec4(point, 1.0)).xyz);
}

