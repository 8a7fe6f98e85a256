// Without a graphics card one thread runs all vertices while all threads share the pixels, so lighting waits for those.

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColour;
layout(location = 3) in vec2 aUv;
layout(location = 4) in float aSway;
layout(location = 5) in vec4 aToWorldX;
layout(location = 6) in vec4 aToWorldY;
layout(location = 7) in vec4 aToWorldZ;
layout(location = 8) in vec4 aTint;

out vec3 vFromEye;
out vec3 vInSun;
out vec3 vNormal;
out vec4 vColour;
out vec2 vUv;

// A slow gust that rolls over the land, a sway, and a flutter; each a smoothed triangle wave from -1 to 1.
vec3 wind(vec3 point)
{
    vec3 phase = SECONDS * vec3(0.11, 0.37, 0.83) - point.x * vec3(0.021, 0.09, 0.37) - point.z * vec3(0.013, 0.07, 0.29);
    vec3 wave = abs(fract(phase) * 2.0 - 1.0);
    wave = wave * wave * (6.0 - 4.0 * wave) - 1.0;
    float lean = (0.65 + 0.35 * wave.x) * (0.3 + 0.7 * wave.y);
    return vec3(0.85, 0.0, 0.5) * lean + vec3(-0.12, 0.05, 0.2) * wave.z;
}

void main()
{
    vec4 local = vec4(aPosition, 1.0);
    vec3 world = vec3(dot(aToWorldX, local), dot(aToWorldY, local), dot(aToWorldZ, local));

    // Dividing by the squared scale keeps normals square to a surface that is stretched along one axis.
    vec3 scaleSquared = aToWorldX.xyz * aToWorldX.xyz + aToWorldY.xyz * aToWorldY.xyz + aToWorldZ.xyz * aToWorldZ.xyz;
    vec3 normal = aNormal / max(scaleSquared, 1e-12);
    vNormal = normalize(vec3(dot(aToWorldX.xyz, normal), dot(aToWorldY.xyz, normal), dot(aToWorldZ.xyz, normal)));

    // Shadows are looked up just off the surface, so that it does not shade itself, and where it stood when they were
    // drawn, before the wind. Light also goes some way into a crown.
    vInSun = WORLD_TO_SUN * (world + vNormal * SHADOW_LIFT);
#ifdef WIND
    vInSun.z -= MATERIAL_WIND * 2.0;
    world += wind(world) * (aSway * MATERIAL_WIND * min(scaleSquared.y, 1.0));
#endif

    vColour = aColour * aTint;
#ifdef TINTED
    vColour *= MATERIAL_COLOUR;
#endif
    vUv = aUv * MATERIAL_UV.xy + MATERIAL_UV.zw;
    vFromEye = world - uEye.xyz;
    gl_Position = uWorldToClip * vec4(world, 1.0);
}
