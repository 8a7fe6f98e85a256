// One triangle that covers the picture at the far plane.

#define TO_RIGHT_EDGE uParameters[0].xyz
#define TO_TOP_EDGE uParameters[1].xyz
#define FORWARD uParameters[2].xyz

out vec3 vDirection;
out vec2 vDrift;

void main()
{
    vec2 clip = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    vDirection = FORWARD + TO_RIGHT_EDGE * clip.x + TO_TOP_EDGE * clip.y;
    vDrift = fract(SECONDS * vec2(-0.0011, -0.0006));
    gl_Position = vec4(clip, 1.0, 1.0);
}
