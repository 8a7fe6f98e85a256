#define EMISSION uParameters[3].rgb

in vec3 vWorld;
in vec3 vNormal;
in vec4 vColour;
in vec2 vUv;

float sunlight(vec3 normal)
{
    // Lifted off the surface so that it does not shade itself; light also goes some way into what is translucent.
    float lit = 1.0;
#ifdef STATICSHADOW
    lit *= staticSunlight(vWorld + normal * uShadowTexel.x + uToSun.xyz * (MATERIAL_TRANSLUCENCY * MATERIAL_WIND * 8.0));
#endif
#ifdef MOVINGSHADOW
    lit *= movingSunlight(vWorld);
#endif
    return lit;
}

vec3 smallLights(vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(uToSun.w); i++)
    {
        vec3 toLight = uLights[i].position.xyz - vWorld;
        float metres = max(length(toLight), 1e-4);
        toLight /= metres;
        float falloff = saturate(1.0 - metres * uLights[i].position.w);
        float beam = saturate((-dot(toLight, uLights[i].beam.xyz) - uLights[i].beam.w) * 20.0);
        sum += uLights[i].colour.rgb * (falloff * falloff * beam * saturate(0.2 + 0.8 * dot(normal, toLight)));
    }
    return sum;
}

void main()
{
    vec4 colour = vColour;
#ifdef TEXTURED
    colour *= texture(uPicture, vUv);
#endif
#ifdef CUTOUT
    if (colour.a < 0.5)
        discard;
#endif

    vec3 normal = normalize(vNormal);
    vec3 sight = vWorld - uEye.xyz;
    float metres = length(sight);
    sight /= metres;

    // The sky is brighter on the sun's side, which keeps facets apart in the shade.
    float facing = dot(normal, uToSun.xyz);
    vec3 ambient = mix(uGroundLight.rgb, uShadeLight.rgb, 0.5 + 0.5 * normal.y) * (1.0 + 0.2 * facing);
    vec3 sun = uSunLight.rgb * sunlight(normal);
    float direct = mix(max(facing, 0.0), 0.5 + 0.15 * facing, MATERIAL_TRANSLUCENCY);
    vec3 light = colour.rgb * colour.rgb * (ambient + sun * direct + smallLights(normal)) + EMISSION;

#ifdef GLOSS
    float glint = sharpen(saturate(dot(normal, normalize(uToSun.xyz - sight))), 12.0 + 140.0 * MATERIAL_GLOSS);
    float grazing = 1.0 - abs(dot(normal, sight));
    vec3 around = mix(uGroundLight.rgb * 0.4, uShadeLight.rgb * 1.6, smoothstep(-0.1, 0.25, reflect(sight, normal).y));
    light += MATERIAL_GLOSS * (sun * glint * glint * saturate(facing * 6.0) + around * (0.04 + 0.3 * sharpen(grazing, 8.0)));
#endif

    pixel = vec4(mix(haze(sight), expose(light), clarity(metres)), colour.a);
}
