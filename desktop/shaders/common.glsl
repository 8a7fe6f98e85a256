// What every shader starts with. Colours are as seen on screen; those named "light" are linear.
//
// The shaders of the scene also get the constants of Daylight.cs. Of those, the sun's space has z along its rays, a
// map's corner and scale lead from there to the map's 0..1, and FOG_HALVINGS is how often a metre halves a colour.

struct SmallLight
{
    vec4 position; // from the eye; w: 1 / range
    vec4 colour;
    vec4 beam;     // w: the cosine of half its angle
};

layout(std140) uniform View
{
    mat4 uWorldToClip;
    vec4 uEye; // w: seconds
    vec4 uMovingMapCorner;
    vec4 uMovingMapScale;
    SmallLight uLights[4];
};

uniform vec4 uParameters[4];
uniform sampler2D uPicture;

// How a surface reads its parameters. The last is each fragment shader's own.
#define MATERIAL_COLOUR uParameters[0]
#define MATERIAL_UV uParameters[1]
#define MATERIAL_GLOSS uParameters[2].x
#define MATERIAL_TRANSLUCENCY uParameters[2].y
#define MATERIAL_WIND uParameters[2].z
#define SECONDS uEye.w

// Metres off a surface at which its static shadow is looked up.
#define SHADOW_LIFT (1.7 * STATIC_TEXEL_METRES)

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

// Close to pow(value, power) between 0 and 1, for one division.
float sharpen(float value, float power)
{
    return value / (power - power * value + value);
}

