// Carries the 3D picture to its destination, stretched and perhaps smoothed.

#define TEXEL uParameters[0].xy

in vec2 vClip;

out vec4 pixel;

float brightness(vec4 colour)
{
    return dot(colour.rgb, vec3(0.3, 0.55, 0.15));
}

float brightnessAt(vec2 at, float x, float y)
{
    return brightness(texture(uPicture, at + vec2(x, y) * TEXEL));
}

void main()
{
    vec2 at = vClip * 0.5 + 0.5;
#ifdef SMOOTH
    // The four corners of the pixel give the direction of the edge through it; two reads along that edge blur its steps.
    float rising = brightnessAt(at, 0.5, 0.5) - brightnessAt(at, -0.5, -0.5);
    float falling = brightnessAt(at, 0.5, -0.5) - brightnessAt(at, -0.5, 0.5);
    vec2 along = vec2(falling - rising, rising + falling);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * 0.3 * TEXEL;
    pixel = 0.5 * (texture(uPicture, at + along) + texture(uPicture, at - along));
#else
    pixel = texture(uPicture, at);
#endif
}
