#define PIXEL_TO_CLIP uParameters[0].xy

layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColour;
layout(location = 3) in float aSharpness;

out vec2 vUv;
out vec4 vColour;
out float vSharpness;

void main()
{
    vUv = aUv;
    vColour = aColour;
    vSharpness = aSharpness;
    gl_Position = vec4(aPosition * PIXEL_TO_CLIP - 1.0, 0.0, 1.0);
}
