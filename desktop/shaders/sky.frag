#define TO_RIGHT_EDGE uParameters[0].xyz
#define TO_TOP_EDGE uParameters[1].xyz
#define FORWARD uParameters[2].xyz

in vec2 vClip;

// Colour and cover of a layer that curves down to the horizon.
vec4 clouds(vec3 direction)
{
    float height = max(direction.y, 0.0);
    vec2 at = direction.xz / (height + 0.22);
    vec3 noise = texture(uNoise, at * 0.17 + SECONDS * vec2(-0.0011, -0.0006)).rgb;

    float thickness = noise.r - mix(0.86, 0.12, uCloudLight.a);
    float cover = smoothstep(0.0, 0.05, thickness) * smoothstep(0.015, 0.16, height);

    // A cloud's near edge shows as its top, which is lit, as is the side that slopes towards the sun.
    vec2 toLight = uToSun.xz - direction.xz * 0.9;
    float lit = smoothstep(-0.5, 0.5, 0.42 - dot(noise.gb - 0.5, toLight) * 1.3 - thickness * 2.2);
    vec3 colour = mix(uCloudShade.rgb, uCloudLight.rgb, lit);
    return vec4(mix(haze(direction), colour, 0.55 + 0.45 * saturate(height * 3.0)), cover * 0.95);
}

void main()
{
    vec3 direction = normalize(FORWARD + TO_RIGHT_EDGE * vClip.x + TO_TOP_EDGE * vClip.y);
    float fromSun = length(direction - uToSun.xyz);
    float glow = 0.0016 / (0.0016 + fromSun * fromSun);
    vec3 colour = mix(clearSky(direction), uSunColour.rgb * 1.1 + 0.12, max(glow * 0.9, 1.0 - smoothstep(0.024, 0.027, fromSun)));

    vec4 cloud = clouds(direction);
    colour = mix(colour, cloud.rgb + uSunColour.rgb * glow * 0.4, cloud.a);

    // A little noise hides the bands of so slow a gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(colour + dither / 255.0, 1.0);
}
