/*
 * Gathers a view's camera position, time, moving shadow box and lights into one block for the
 * shaders. The constructor leaves worldToClip at zero; ViewPainter fills it in before each upload.
 * Field order and size are the layout that the shaders read, so both sides must change together.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Highseat.Desktop;

/// <summary>The uniform block of common.glsl, field for field; that file says what each holds.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ViewUniforms
{
    public Matrix4x4 worldToClip;
    public Vector4 eye;
    public Vector4 movingMapCorner;
    public Vector4 movingMapScale;
    public Lights lights;

    public ViewUniforms(View view)
    {
        Vector3 position = view.camera.transform.position;
        Bounds movingBox = view.shadows.movingPass.box;
        eye = new Vector4(position, Clock.time);
        movingMapCorner = new Vector4(movingBox.min, 0f);
        // Sizes below 1 count as 1, so an empty box does not divide by zero: 40 gives 0.025, and 0
        // gives 1.
        movingMapScale = new Vector4(Vector3.One / Vector3.Max(movingBox.size, Vector3.One), 0f);
        // More lights than k_MaxLights would throw here; unused slots stay zero.
        for (int i = 0; i < view.lights.Length; i++)
            lights[i] = new LightUniforms(view.lights[i], position);
    }

    [InlineArray(View.k_MaxLights)]
    public struct Lights
    {
        private LightUniforms m_First;
    }

    [StructLayout(LayoutKind.Sequential)]
    public readonly struct LightUniforms(Light light, Vector3 eye)
    {
        public readonly Vector4 position = new(light.transform.position - eye, 1f / MathF.Max(light.range, 0.01f));
        public readonly Vector4 colour = new(Daylight.Linear(light.colour) * (2f * light.intensity), 0f);
        /// <summary>
        /// W is the cosine of half the beam: 60 degrees gives 0.866. For a full circle it is -2,
        /// below any cosine, so no direction falls outside.
        /// </summary>
        public readonly Vector4 beam = new(
            light.transform.forward,
            light.beamAngle >= 360f ? -2f : MathF.Cos(float.DegreesToRadians(light.beamAngle / 2f)));
    }
}
