#define EMISSION uParameters[3].rgb

uniform sampler2DShadow uStaticShadow;
uniform sampler2DShadow uMovingShadow;

in vec3 vFromEye;
in vec3 vInSun;
in vec3 vNormal;
in vec4 vColour;
in vec2 vUv;

float sunlight()
{
    float lit = 1.0;
    vec3 at = (vInSun - STATIC_MAP_CORNER) * STATIC_MAP_SCALE;
#if defined(SOFTSHADOW)
    vec3 spread = vec3(0.5, 0.3, 0.0) * STATIC_TEXEL_UV;
    lit = 0.5 * (texture(uStaticShadow, at + spread) + texture(uStaticShadow, at - spread));
#elif defined(STATICSHADOW)
    lit = texture(uStaticShadow, at);
#endif
#ifdef MOVINGSHADOW
    // Looked up on the surface itself, or under a low sun a shadow would start well away from the feet.
    vec3 onSurface = vInSun - WORLD_TO_SUN * vNormal * SHADOW_LIFT;
    lit *= texture(uMovingShadow, (onSurface - uMovingMapCorner.xyz) * uMovingMapScale.xyz);
#endif
    return lit;
}

vec3 smallLight(SmallLight light, vec3 normal)
{
    vec3 toLight = light.position.xyz - vFromEye;
    float metres = max(length(toLight), 1e-4);
    toLight /= metres;
    float falloff = saturate(1.0 - metres * light.position.w);
    float beam = saturate((-dot(toLight, light.beam.xyz) - light.beam.w) * 20.0);
    return light.colour.rgb * (falloff * falloff * beam * saturate(0.2 + 0.8 * dot(normal, toLight)));
}

// The sun's glint, and the sheen of sky and ground.
vec3 shine(vec3 normal, vec3 sight, vec3 sun)
{
    float glint = sharpen(saturate(dot(normal, normalize(TO_SUN - sight))), 12.0 + 140.0 * MATERIAL_GLOSS);
    float sheen = 0.04 + 0.3 * sharpen(1.0 - min(abs(dot(normal, sight)), 1.0), 8.0);
    vec3 around = mix(GROUND_LIGHT * 0.4, SHADE_LIGHT * 1.6, smoothstep(-0.1, 0.25, reflect(sight, normal).y));
    return MATERIAL_GLOSS * (sun * glint * glint * saturate(dot(normal, TO_SUN) * 6.0) + around * sheen);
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
    float metres = length(vFromEye);
    vec3 sight = vFromEye / metres;
    float sunlit = sunlight();
    float facing = dot(normal, TO_SUN);

    // Rounded off, so that a low sun can light level ground without burning out the slopes that face it.
    float direct = sunlit * sharpen(max(facing, 0.0), 0.6);
#ifdef TRANSLUCENT
    // Some of it filters through whatever casts the shadow, which keeps shaded leaves warm.
    direct = mix(direct, (0.42 + 0.15 * facing) * (0.4 + 0.6 * sunlit), MATERIAL_TRANSLUCENCY);
#endif

    // The sky is brighter on the sun's side, which keeps facets apart in the shade.
    vec3 light = mix(GROUND_LIGHT, SHADE_LIGHT, 0.5 + 0.5 * normal.y) * (1.05 + 0.3 * facing) + SUN_LIGHT * direct;
#if defined(ONELIGHT) || defined(ALLLIGHTS)
    light += smallLight(uLights[0], normal);
#endif
#ifdef ALLLIGHTS
    light += smallLight(uLights[1], normal) + smallLight(uLights[2], normal) + smallLight(uLights[3], normal);
#endif

    light *= colour.rgb * colour.rgb;
#ifdef GLOSS
    light += shine(normal, sight, SUN_LIGHT * sunlit);
#endif
#ifdef EMISSIVE
    light += EMISSION;
#endif
    pixel = vec4(fogged(expose(light), sight, metres), colour.a);
}
