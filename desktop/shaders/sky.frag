in vec3 vDirection;
in vec2 vDrift;

// Colour and cover of a layer that curves down to the horizon.
vec4 clouds(vec3 direction)
{
    float height = max(direction.y, 0.0);
    vec2 at = direction.xz / (height + 0.22);
    vec3 noise = texture(uNoise, at * 0.2 + vDrift).rgb;

    float thickness = noise.r - mix(0.86, 0.12, CLOUD_COVER);
    float cover = smoothstep(0.0, 0.05, thickness) * smoothstep(0.015, 0.16, height);

    // A cloud's near edge shows as its top, which is lit, as is the side that slopes towards the sun.
    vec2 toLight = TO_SUN.xz - direction.xz * 0.9;
    float lit = smoothstep(-0.5, 0.5, 0.45 - dot(noise.gb - 0.5, toLight) * 1.5 - thickness * 1.8);
    vec3 colour = mix(CLOUD_DARK, CLOUD_BRIGHT, lit);
    return vec4(mix(haze(direction), colour, 0.55 + 0.45 * saturate(height * 3.0)), cover * 0.95);
}

void main()
{
    vec3 direction = normalize(vDirection);
    float fromSun = length(direction - TO_SUN);
    float glow = 0.0016 / (0.0016 + fromSun * fromSun);
    float disc = max(glow * 0.85, 1.0 - smoothstep(0.025, 0.027, fromSun));
    vec3 colour = mix(clearSky(direction), SUN_COLOUR * 0.3 + 0.7, disc);

    if (CLOUD_COVER > 0.0)
    {
        vec4 cloud = clouds(direction);
        colour = mix(colour, cloud.rgb + SUN_COLOUR * glow * 0.4, cloud.a);
    }

    // A little noise hides the bands of so slow a gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(colour + dither / 255.0, 1.0);
}
