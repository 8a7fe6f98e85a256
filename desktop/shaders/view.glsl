// What every shader knows of the view. Colours are as seen on screen; those named "light" are linear.

struct SmallLight
{
    vec4 position; // w: 1 / range
    vec4 colour;
    vec4 beam;     // w: the cosine of half its angle
};

layout(std140) uniform View
{
    mat4 uWorldToClip;
    mat4 uWorldToStaticShadow;
    mat4 uWorldToMovingShadow;
    vec4 uShadowTexel;  // of the static map; x: in metres, y: in uv
    vec4 uEye;          // w: seconds
    vec4 uToSun;        // w: the number of small lights
    vec4 uSunColour;
    vec4 uSunLight;
    vec4 uShadeLight;
    vec4 uGroundLight;
    vec4 uFog;          // a: halvings a metre
    vec4 uSunHaze;
    vec4 uSkyLow;
    vec4 uSkyZenith;
    vec4 uCloudLight;   // a: cover
    vec4 uCloudShade;
    SmallLight uLights[4];
};

uniform vec4 uParameters[4];

// How a surface reads its parameters. The last is each fragment shader's own.
#define MATERIAL_COLOUR uParameters[0]
#define MATERIAL_UV uParameters[1]
#define MATERIAL_GLOSS uParameters[2].x
#define MATERIAL_TRANSLUCENCY uParameters[2].y
#define MATERIAL_WIND uParameters[2].z
#define MATERIAL_FOGGED uParameters[2].w
#define SECONDS uEye.w

